/// <summary>Base of every table row.</summary>
public abstract class BaseConfig
{
    /// <summary>
    /// The row's integer key in <c>tableDict</c>; rows of tables keyed otherwise (by text, by
    /// enumeration, by group) return 0 and keep their real key elsewhere.
    /// </summary>
    public abstract int GetKey();
}

/// <summary>Base of every table row.</summary>
public abstract class BaseConfig
{
    /// <summary>
    /// The row's integer key in <c>tableDict</c>; rows of tables keyed otherwise (by text, by
    /// enumeration, by group) return 0 and keep their real key elsewhere.
    /// </summary>
    public abstract int GetKey();

    /// <summary>
    /// What is wrong with the row's figures (a negative price or rate, a number that is not
    /// finite), naming the field; null when the row is fine. Checked when the table is loaded.
    /// </summary>
    public virtual string? FindFault() => null;
}

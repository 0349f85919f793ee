/// <summary>Base of the plain managers. <see cref="Init"/> is called by the start-up in a fixed order.</summary>
public class ISingleton
{
    /// <summary>The manager's start-up work; empty by default and never called automatically.</summary>
    public virtual void Init()
    {
    }
}

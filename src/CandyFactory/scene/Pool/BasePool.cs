/// <summary>
/// Base of the objects of free-standing and table pools (candy bars, packs, boxes). Both hooks do
/// nothing here; subclasses reset themselves in them.
/// </summary>
public class BasePool : BaseMonBehaviour, IPool
{
    /// <inheritdoc />
    public virtual void RecycleNode()
    {
    }

    /// <inheritdoc />
    public virtual void ReuseNode()
    {
    }
}

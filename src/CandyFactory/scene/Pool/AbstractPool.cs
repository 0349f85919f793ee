/// <summary>
/// Base of the objects of typed pools (labels, coins, effects). The pool sets <see cref="PoolType"/>
/// whenever it hands the object out, so <see cref="NodePoolManager.RecycleNode(Engine.Scene.GameObject)"/>
/// knows where it goes back.
/// </summary>
public abstract class AbstractPool : BaseMonBehaviour, IPoolInter
{
    /// <summary>The typed pool of this object; <see cref="PoolType.None"/> until a pool hands it out.</summary>
    public PoolType poolType = PoolType.None;

    /// <inheritdoc />
    public virtual PoolType PoolType
    {
        get => poolType;
        set => poolType = value;
    }

    /// <inheritdoc />
    public virtual void RecycleNode()
    {
    }

    /// <inheritdoc />
    public virtual void ReuseNode()
    {
    }
}

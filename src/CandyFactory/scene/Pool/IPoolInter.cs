/// <summary>A pooled object of a typed pool: it knows the pool it goes back to.</summary>
public interface IPoolInter : IPool
{
    /// <summary>The typed pool this object belongs to; set by the pool that hands it out.</summary>
    PoolType PoolType { get; set; }
}

using Engine.Scene;

/// <summary>
/// The pool of a typed pool. Every object it hands out or takes back carries an <see cref="AbstractPool"/>
/// (a <see cref="Pool"/> is added when it has none) whose pool type is set to this pool's.
/// </summary>
public class PoolComponent : BasePoolComponent
{
    /// <summary>The type under which <see cref="NodePoolManager"/> registered this pool.</summary>
    public PoolType poolType;

    /// <inheritdoc />
    public override IPool GetPoolComponent(GameObject node)
    {
        var hook = node.GetComponent<AbstractPool>() ?? node.AddComponent<Pool>();
        hook.PoolType = poolType;
        return hook;
    }
}

using Engine.Assets;
using Engine.Scene;
using Engine.Tweening;

/// <summary>
/// Owns the typed pools, one per <see cref="PoolType"/>, each on a child object named after its type.
/// The first registration of a type keeps its template. Objects come back to the pool of the type they
/// carry (<see cref="IPoolInter.PoolType"/>), with their running tweens stopped.
/// </summary>
public class NodePoolManager : SingletonMonoBehavior<NodePoolManager>
{
    /// <summary>The registered pools.</summary>
    public Dictionary<PoolType, PoolComponent> poolDict = [];

    /// <summary>Registers a pool of copies of a scene object; a template that has a parent is deactivated.</summary>
    public void AddNodePool(PoolType poolType, GameObject template)
    {
        var pool = PoolFor(poolType);
        if (!pool.HasTemplate)
            pool.copyNode = template;
        if (template != null && template.transform.parent != null)
            template.SetActive(false);
    }

    /// <summary>Registers a pool of objects built from a template path.</summary>
    public void AddNodePool(PoolType poolType, TemplateRef template)
    {
        var pool = PoolFor(poolType);
        if (!pool.HasTemplate)
            pool.copyTemplate = template;
    }

    /// <summary>An object from the pool of the type; null when the pool has no template.</summary>
    public GameObject? GetNode(PoolType poolType, Transform? parent = null) => GetPool(poolType).GetNode(parent);

    /// <summary>The T of an object from the pool of the type.</summary>
    public T? GetNode<T>(PoolType poolType, Transform? parent = null) where T : Component, new() =>
        GetPool(poolType).GetNode<T>(parent);

    /// <summary>
    /// The pool of the type. A type nobody registered gets an empty pool after an error line, so that
    /// objects given back to it are kept and a later registration still sets its template.
    /// </summary>
    public PoolComponent GetPool(PoolType poolType)
    {
        if (poolDict.TryGetValue(poolType, out var pool))
            return pool;
        ErrLog("no pool is registered for " + poolType + "; an empty one is made");
        return PoolFor(poolType);
    }

    /// <summary>Gives an object back to the pool of its own type, its tweens stopped without completing.</summary>
    public void RecycleNode(GameObject node)
    {
        var hook = node?.GetComponent<IPoolInter>();
        if (hook == null)
        {
            ErrLog("节点上没有绑定 IPoolInter组件 name:" + node?.name);
            return;
        }
        node!.transform.DOKill(false);
        GetPool(hook.PoolType).RecycleNode(node);
    }

    /// <summary>Gives a component's object back to the pool of its type.</summary>
    public void RecycleNode<T>(T component) where T : Component => RecycleNode(component.gameObject);

    /// <summary>Takes back every object in use of the type's pool.</summary>
    public void RecycleAllNode(PoolType poolType) => GetPool(poolType).RecycleAllNode();

    PoolComponent PoolFor(PoolType poolType)
    {
        if (poolDict.TryGetValue(poolType, out var pool))
            return pool;
        var obj = new GameObject(poolType.ToString());
        obj.transform.SetParent(transform, false);
        pool = obj.AddComponent<PoolComponent>();
        pool.poolType = poolType;
        poolDict[poolType] = pool;
        return pool;
    }
}

using Engine.Scene;

/// <summary>Taking copies back into the pool.</summary>
public partial class BasePoolComponent
{
    /// <summary>
    /// Takes a copy back: parked under the pool, told through its hook, deactivated and listed as idle.
    /// A copy given back twice is left alone after a warning; one that another pool handed out is
    /// adopted after an error, and that pool forgets it, so no two pools ever list the same object.
    /// </summary>
    public void RecycleNode(GameObject? node)
    {
        if (!CheckConfig())
            return;
        if (node == null)
        {
            WarnLog("nothing to take back: the node is null");
            return;
        }
        if (node.IsDestroyed)
        {
            GetList.Remove(node);
            WarnLog("a destroyed copy cannot come back and is dropped: " + node.name);
            return;
        }
        if (!GetList.Remove(node))
        {
            if (PoolList.Contains(node))
            {
                WarnLog("此节点已经在缓存池中 不需要重新缓存 " + gameObject.name);
                return;
            }
            ErrLog("此节点不属于此缓存池 " + gameObject.name);
            ReleaseFromOtherPools(node);
        }
        node.transform.SetParent(transform, false);
        CallHook(node, reuse: false);
        node.SetActive(false);
        PoolList.Add(node);
    }

    /// <summary>Takes back every copy in use, the last handed out first.</summary>
    public void RecycleAllNode()
    {
        if (!CheckConfig())
            return;
        for (var i = GetList.Count - 1; i >= 0; i--)
        {
            // A hook may give back other copies of this pool, so the list can shrink by more than one.
            if (i < GetList.Count)
                RecycleNode(GetList[i]);
        }
    }

    void ReleaseFromOtherPools(GameObject node)
    {
        foreach (var other in SceneGraph.FindObjectsOfType<BasePoolComponent>(includeInactive: true))
        {
            if (other == this)
                continue;
            other.GetList.Remove(node);
            other.PoolList.Remove(node);
        }
    }

    void CallHook(GameObject node, bool reuse)
    {
        var hook = GetPoolComponent(node);
        try
        {
            if (reuse)
                hook.ReuseNode();
            else
                hook.RecycleNode();
        }
        catch (Exception e)
        {
            // The pool's lists must stay right even when a pooled object's own reset fails.
            ErrLog((reuse ? "ReuseNode" : "RecycleNode") + " of " + node.name + " failed: " + e);
        }
    }
}

using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Scene;

namespace Factory;

/// <summary>The pools of the candy packs: one per workshop sort id, made from the table's rows at start-up.</summary>
public partial class CandyPackConfig
{
    /// <summary>One pool of candy packs per sort id; made by <see cref="InitPool"/>, not read from the file.</summary>
    [JsonIgnore]
    public Dictionary<int, BasePoolComponent> poolDict = [];

    /// <summary>Makes one pool per row, under "OtherPool"; a later row of the same sort id replaces the earlier one.</summary>
    public void InitPool()
    {
        foreach (var row in tableList)
            poolDict[row.SortID] = BasePoolComponent.Init(row.CandyTemplate, null, null);
    }

    /// <summary>A candy pack from the pool of the sort id, its <see cref="CandyPackComponent.sortID"/> set; null after an error when there is no such pool.</summary>
    public CandyPackComponent? GetNode(int sortID, Transform? parent)
    {
        if (!poolDict.TryGetValue(sortID, out var pool))
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "not find worldID:{0} Pool", sortID));
            return null;
        }
        var pack = pool.GetNode<CandyPackComponent>(parent);
        if (pack != null)
            pack.sortID = sortID;
        return pack;
    }

    /// <summary>Gives an object back to the pool of the sort id; nothing when there is no such pool.</summary>
    public void RecycleNode(int sortID, GameObject node)
    {
        if (poolDict.TryGetValue(sortID, out var pool))
            pool.RecycleNode(node);
    }

    /// <summary>Gives a candy pack back to the pool that handed it out.</summary>
    public void RecycleNode(CandyPackComponent pack) => RecycleNode(pack.sortID, pack.gameObject);

    /// <summary>Gives a candy pack back to the pool of the given sort id.</summary>
    public void RecycleNode(int sortID, CandyPackComponent pack) => RecycleNode(sortID, pack.gameObject);

    /// <summary>Takes back every candy pack in use, pool by pool.</summary>
    public void RecycleAllNode()
    {
        foreach (var pool in poolDict.Values)
            pool.RecycleAllNode();
    }
}

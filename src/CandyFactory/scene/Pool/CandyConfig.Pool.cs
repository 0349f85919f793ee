using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Scene;

namespace Factory;

/// <summary>The pools of the candy bars: one per workshop sort id, made from the table's rows at start-up.</summary>
public partial class CandyConfig
{
    /// <summary>One pool of candy bars per sort id; made by <see cref="InitPool"/>, not read from the file.</summary>
    [JsonIgnore]
    public Dictionary<int, BasePoolComponent> poolDict = [];

    /// <summary>Makes one pool per row, under "OtherPool"; a later row of the same sort id replaces the earlier one.</summary>
    public void InitPool()
    {
        foreach (var row in tableList)
            poolDict[row.SortID] = BasePoolComponent.Init(row.CandyTemplate, null, null);
    }

    /// <summary>A candy bar from the pool of the sort id, its <see cref="CandyComponent.sortID"/> set; null after an error when there is no such pool.</summary>
    public CandyComponent? GetNode(int sortID, Transform? parent)
    {
        if (!poolDict.TryGetValue(sortID, out var pool))
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "not find worldID:{0} Pool", sortID));
            return null;
        }
        var candy = pool.GetNode<CandyComponent>(parent);
        if (candy != null)
            candy.sortID = sortID;
        return candy;
    }

    /// <summary>Gives an object back to the pool of the sort id; nothing when there is no such pool.</summary>
    public void RecycleNode(int sortID, GameObject node)
    {
        if (poolDict.TryGetValue(sortID, out var pool))
            pool.RecycleNode(node);
    }

    /// <summary>Gives a candy bar back to the pool that handed it out.</summary>
    public void RecycleNode(CandyComponent candy) => RecycleNode(candy.sortID, candy.gameObject);

    /// <summary>Gives a candy bar back to the pool of the given sort id.</summary>
    public void RecycleNode(int sortID, CandyComponent candy) => RecycleNode(sortID, candy.gameObject);

    /// <summary>Takes back every candy bar in use, pool by pool.</summary>
    public void RecycleAllNode()
    {
        foreach (var pool in poolDict.Values)
            pool.RecycleAllNode();
    }
}

/*
 * Checks how the candy and pack tables turn their rows into pools. CandyTable and PackTable fill
 * tableList in code and then run InitDict and InitPool, after which poolDict holds a pool for each
 * sort id. The tests take bars or packs by sort id through GetNode, give them back through the
 * RecycleNode overloads, and look into poolDict to see where they ended up.
 */
using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Scene;
using Factory;

namespace CandyFactory.Tests.Pools;

/// <summary>The candy and pack tables' pools, one per sort id, on small tables built in code.</summary>
public sealed class TablePoolTests : PoolTest
{
    /// <summary>
    /// The rows must be in tableList before the two Init calls, which build the lookup and the
    /// pools from them.
    /// </summary>
    static CandyConfig CandyTable(params (int SortID, string Path)[] rows)
    {
        var table = new CandyConfig();
        foreach (var (sortID, path) in rows)
            table.tableList.Add(new CandyConfigInfo { SortID = sortID, CandyTemplate = new TemplateRef(path) });
        table.InitDict();
        table.InitPool();
        return table;
    }

    static CandyPackConfig PackTable(params (int SortID, string Path)[] rows)
    {
        var table = new CandyPackConfig();
        foreach (var (sortID, path) in rows)
            table.tableList.Add(new CandyPackConfigInfo { SortID = sortID, CandyTemplate = new TemplateRef(path) });
        table.InitDict();
        table.InitPool();
        return table;
    }

    [Fact]
    public void Each_sort_id_gets_a_pool_under_OtherPool_and_its_bars_know_their_sort_id()
    {
        var table = CandyTable((1, CandyPath), (2, PlainPath));

        Assert.Equal([1, 2], table.poolDict.Keys.Order());
        Assert.All(table.poolDict.Values, pool => Assert.Equal(BasePoolComponent.OtherPoolName, pool.transform.parent!.name));

        var one = table.GetNode(1, null)!;
        // The plain template's builder adds no component, yet the result is not null and has its
        // sort id: the table supplies what is missing.
        var two = table.GetNode(2, null)!;
        Assert.Equal(1, one.sortID);
        Assert.Equal(2, two.sortID);
        Assert.Null(one.transform.parent);
    }

    [Fact]
    public void A_later_row_of_the_same_sort_id_replaces_the_earlier_pool()
    {
        var table = CandyTable((3, CandyPath), (3, PlainPath));

        // Two rows share id 3 and one pool is left, named after the second row's path.
        Assert.Equal("BasePool_Plain", Assert.Single(table.poolDict).Value.gameObject.name);
    }

    [Fact]
    public void A_bar_goes_back_to_the_pool_of_its_own_or_the_given_sort_id()
    {
        // Both rows use the same template, so only the sort id can tell which pool a bar belongs
        // to. The steps below go through three overloads: the bar alone, an id with the bar, and
        // an id with its game object.
        var table = CandyTable((1, CandyPath), (2, CandyPath));
        var bar = table.GetNode(1, null)!;

        table.RecycleNode(bar);
        Assert.Equal([bar.gameObject], table.poolDict[1].PoolList);

        var again = table.GetNode(1, null)!;
        table.RecycleNode(1, again);
        var plain = table.GetNode(2, null)!;
        table.RecycleNode(2, plain.gameObject);
        Assert.Equal([plain.gameObject], table.poolDict[2].PoolList);
    }

    [Fact]
    public void Recycling_all_empties_every_pool_of_the_table()
    {
        var table = PackTable((1, CandyPath), (2, PlainPath));
        table.GetNode(1, null);
        table.GetNode(2, null);
        table.GetNode(2, null);

        table.RecycleAllNode();

        Assert.All(table.poolDict.Values, pool => Assert.Empty(pool.GetList));
        // One copy from the first pool and two from the second make three idle ones; none got lost
        // on the way back.
        Assert.Equal(3, table.poolDict.Values.Sum(pool => pool.PoolList.Count));
    }

    /// <summary>
    /// Runs once for candies and once for packs, as both tables must treat an unknown id alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_sort_id_gives_null_with_an_error_and_is_silently_ignored_on_recycle(bool packs)
    {
        var candies = CandyTable((1, CandyPath));
        var packTable = PackTable((1, CandyPath));
        var stray = new GameObject("Stray");

        using var log = new LogCapture();
        Component? node = packs ? packTable.GetNode(7, null) : candies.GetNode(7, null);
        Assert.Null(node);
        Assert.Equal(["not find worldID:7 Pool"], log.Errors);

        if (packs)
            packTable.RecycleNode(7, stray);
        else
            candies.RecycleNode(7, stray);
        // Still only the line from GetNode. Lines holds warnings too, so the recycle logged
        // nothing of any level.
        Assert.Single(log.Lines);
        Assert.True(stray.activeSelf);
    }

    [Fact]
    public void Pack_pools_hand_out_packs_with_their_sort_id()
    {
        var table = PackTable((4, PlainPath));

        var pack = table.GetNode(4, null)!;

        Assert.Equal(4, pack.sortID);
        table.RecycleNode(pack);
        // Getting the same pack back shows that RecycleNode found pool 4 from the pack's own sort
        // id.
        Assert.Same(pack, table.GetNode(4, null));
    }
}

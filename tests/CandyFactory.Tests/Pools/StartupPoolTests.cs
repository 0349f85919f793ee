using CandyFactory.Tests.Core;
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Scene;
using Factory;

namespace CandyFactory.Tests.Pools;

/// <summary>The pools the start-up makes, on the fixture tables, whose templates no builder has registered.</summary>
public sealed class StartupPoolTests : ColdGame
{
    // The first frame of Battle, with the factories put off at start built now (asking for each builds it).
    static void StartToBattle()
    {
        GameManager.CreateFirstScene();
        Frames(2);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        foreach (var world in WorldManager.Instance.WorldList)
            Assert.NotNull(world.worldNode);
    }

    [Fact]
    public void The_start_registers_the_label_and_finger_pools_and_one_candy_and_pack_pool_per_row()
    {
        StartToBattle();

        var pools = NodePoolManager.Instance.poolDict;
        // The label and finger pools of the start, then the coin bursts of the effect window shown in Battle.
        Assert.Equal([PoolType.TextAnimation, PoolType.Finger, PoolType.GoldEffectCoin, PoolType.DiamondEffectCoin], pools.Keys);
        Assert.Equal("Prefabs/LbText", pools[PoolType.TextAnimation].copyTemplate.Path);
        Assert.Equal("Prefabs/Finger", pools[PoolType.Finger].copyTemplate.Path);
        Assert.Equal([1, 2, 3], ConfigManager.GetConfig<CandyConfig>()!.poolDict.Keys.Order());
        Assert.Equal([1, 2, 3], ConfigManager.GetConfig<CandyPackConfig>()!.poolDict.Keys.Order());
        // One candy and one pack pool per row, and each factory's box pool; the windows' list rows
        // have pools of their own there too, which hand their rows out under a window.
        var other = GameObject.Find(BasePoolComponent.OtherPoolName)!.transform;
        var scenePools = 0;
        for (var i = 0; i < other.childCount; i++)
        {
            var pool = other.GetChild(i).gameObject.GetComponent<BasePoolComponent>()!;
            if (pool.defaultParent?.gameObject.GetComponentInParent<UICanvas>() == null)
                scenePools++;
        }
        Assert.Equal(6 + WorldManager.Instance.WorldList.Count, scenePools);
    }

    [Fact]
    public void Asking_a_pool_whose_template_is_not_registered_names_the_path_and_gives_nothing()
    {
        StartToBattle();
        // Every table path has a builder (real or a stand-in) after the start: take them away.
        Engine.Assets.Templates.Clear();

        // The game registers the bars' builders; here no template is left registered.
        Templates.Clear();
        using var log = new LogCapture();
        var candy = ConfigManager.GetConfig<CandyConfig>()!.GetNode(2, null);
        var label = NodePoolManager.Instance.GetNode(PoolType.TextAnimation);
        Frames(1);

        Assert.Null(candy);
        Assert.Null(label);
        Assert.Equal(
            ["[BasePoolComponent],[BasePool_Candy2]:no template is registered under Prefabs/Candy/Candy2",
             "[PoolComponent],[TextAnimation]:no template is registered under Prefabs/LbText",
             // The first workshop's unlock sign asks for the guide's finger in that frame.
             "[PoolComponent],[Finger]:no template is registered under Prefabs/Finger"],
            log.Errors);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }
}

using CandyFactory.Desktop;
using Engine.Assets;
using Engine.Runtime;

namespace CandyFactory.Tests.Game;

/// <summary>
/// The short version of the soak (scripts/soak.sh): the busiest factory on the shipped tables, every
/// workshop at level 25 with the Speed buff, for minutes of game time. Candy bars, packs and boxes
/// go round through their pools, so once the lines are warm the pools and the scene stop growing.
/// </summary>
public sealed class LongRunPoolTests : ColdGame
{
    const float Frame = 1f / 60f;

    static void Play(double seconds) => new HeadlessHost(Frame).Run((int)(seconds / Frame));

    [Fact]
    public void The_busiest_factory_keeps_its_pools_and_its_scene_the_same_size_once_warm()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        var start = new Engine.Scene.GameObject("DebugFactoryStart").AddComponent<DebugFactoryStart>();
        start.factoryNumber = 5;
        start.levels = [25, 25, 25, 25, 25, 25];
        start.speedBuff = true;

        Play(120);
        var warm = PoolCensus.Take();
        var gold = PlayerManager.Instance.Gold + WorldManager.Instance.CurrentWorldInfo!.CollectGold;
        Play(300);
        var later = PoolCensus.Take();

        // The lines did work all along: gold kept coming and the pools hand out many objects.
        Assert.True(PlayerManager.Instance.Gold + WorldManager.Instance.CurrentWorldInfo!.CollectGold > gold);
        Assert.True(warm.PooledObjects > 50, "pooled " + warm.PooledObjects);
        // A pool may meet a busier moment than any before, but a leak grows by hundreds a minute.
        Assert.InRange(later.PooledObjects, warm.PooledObjects, warm.PooledObjects + (warm.PooledObjects / 20) + 2);
        Assert.InRange(later.SceneObjects, warm.SceneObjects - 50, warm.SceneObjects + (warm.SceneObjects / 50) + 20);
    }
}

/*
 * Drives candy packs through generation, launch, hiding and recycling in an opened factory. Packs
 * in play sit in the scene's candyList, and their pools list them as handed out until they are
 * given back. A pack's state and its in-view flag decide whether the cap or hiding the factory may
 * take it. The last two tests cover pathDict, which maps a workshop's sort id to the pipe points
 * its packs follow and has to be rebuilt after pipes change.
 */
using System.Numerics;
using Engine.Scene;
using Factory;

namespace CandyFactory.Tests.Scene;

/// <summary>Packs in flight: the cap on them, their launch, the unlock window's show piece and a workshop without a pipe.</summary>
public class PackTests : FactorySceneGame
{
    // Packs launched far off screen, so none is in view.
    static List<CandyPackComponent> LaunchOffScreen(WorldComponent scene, int count)
    {
        // CheckItemInCamera refreshes the in-view flag after the move; without it the flag would
        // still describe the place where the pack was generated.
        var packs = new List<CandyPackComponent>();
        for (var i = 0; i < count; i++)
        {
            var pack = scene.GenerateCandyPack(1)!;
            pack.transform.position = new Vector3(500f, 5f, 500f);
            pack.CheckItemInCamera();
            packs.Add(pack);
        }
        return packs;
    }

    [Fact]
    public void The_202nd_pack_drops_the_first_one_that_is_off_screen()
    {
        var scene = Open(1, [1]);
        // Packs launched while the factory opened would upset the exact counts below.
        scene.candyList.Clear();
        var packs = LaunchOffScreen(scene, 201);
        Assert.Equal(201, scene.candyList.Count);
        var next = scene.GenerateCandyPack(1)!;
        // The count stays at 201 because one pack leaves as one joins: the oldest off-screen pack
        // goes, the second oldest stays and the new one is appended last.
        Assert.Equal(201, scene.candyList.Count);
        Assert.DoesNotContain(packs[0], scene.candyList);
        Assert.Contains(packs[1], scene.candyList);
        Assert.Same(next, scene.candyList[^1]);
        Assert.False(packs[0].gameObject.activeSelf);
    }

    [Fact]
    public void When_every_pack_is_in_view_none_is_dropped()
    {
        var scene = Open(1, [1]);
        scene.candyList.Clear();
        var packs = LaunchOffScreen(scene, 201);
        // The flag is set by hand, as the packs are still far away. With no candidate to drop, the
        // list grows past the cap to 202.
        foreach (var pack in packs)
            pack.itemInCamera = true;
        scene.GenerateCandyPack(1);
        Assert.Equal(202, scene.candyList.Count);
    }

    [Fact]
    public void A_launch_aims_nine_tenths_along_the_first_pipe_and_rises_two_units_in_0_6_s()
    {
        var scene = Open(1, [1]);
        var pack = scene.GenerateCandyPack(1)!;
        // The pack starts 1.3 units from the pipe's first point along Z, so the expected Z speed
        // is that offset negated.
        pack.transform.position = scene.pathDict[1][0].position + new Vector3(0f, 0f, 1.3f);
        pack.StartJump(scene);
        Assert.Equal(CandyState.Jump, pack.state);
        Assert.Equal(-1.3f, pack.jumpMoveZSpeed, 0.001f);
        // Solving rise = v·t − g·t²/2 for v, with a rise of 2 and t = 0.6 s, gives (1.766 + 2) /
        // 0.6, about 6.28 units per second.
        Assert.Equal((9.81f * 0.5f * 0.36f + 2f) / 0.6f, pack.jumpMoveYSpeed, 0.01f);
        Assert.Equal(scene.pathDict[1][0].position.Z, pack.CenterPosZ, 0.001f);
    }

    [Fact]
    public void Hiding_the_factory_leaves_the_unlock_windows_show_piece_with_the_window()
    {
        var scene = Open(1, [1]);
        var holder = new GameObject("UnlockView").transform;
        // The item is parented to the window's holder and put in the ShowUI state, which is what
        // keeps it out of the clean-up when the factory hides. It has to be returned through
        // ReCycleUnlockItem, which switches it off and resets its state to None.
        var size = FactoryEventFun.Instance.CreateUnlockItem(scene.worldInfo!.PlantList[0].PlantID, holder, out var item);
        Assert.NotNull(item);
        Assert.True(size > 0.3f);
        var pack = item!.GetComponent<CandyPackComponent>()!;
        Assert.Equal(CandyState.ShowUI, pack.state);
        ((IWorldNode)scene).HideWorld();
        Assert.True(item.activeSelf);
        Assert.Equal(CandyState.ShowUI, pack.state);
        Assert.Same(holder, item.transform.parent);
        FactoryEventFun.Instance.ReCycleUnlockItem(0, item);
        Assert.False(item.activeSelf);
        Assert.Equal(CandyState.None, pack.state);
    }

    [Fact]
    public void Hiding_the_factory_gives_every_travelling_pack_back()
    {
        var scene = Open(1, [25]);
        Run(3);
        var packs = ConfigManager.GetConfig<CandyPackConfig>()!;
        // Guards against an empty pass: hiding proves nothing unless packs are travelling.
        Assert.NotEmpty(scene.candyList);
        ((IWorldNode)scene).HideWorld();
        Assert.Empty(scene.candyList);
        // GetList holds the nodes a pool has handed out, so an empty list means that nothing is
        // still on loan.
        foreach (var pool in packs.poolDict.Values)
            Assert.Empty(pool.GetList);
    }

    [Fact]
    public void A_workshop_without_its_own_pipe_cuts_and_earns_without_launching_packs()
    {
        var scene = Open(1, [25, 25]);
        // The second workshop loses its pipe: its sort id has no pack path any more.
        var pipe = scene.lineList[1].GetComponentInChildren<GuanComponent>()!;
        // The rebuild leaves out an inactive pipe, so sort id 2 loses its key altogether instead
        // of keeping an empty path.
        pipe.gameObject.SetActive(false);
        scene.BuildPathDict();
        Assert.False(scene.pathDict.ContainsKey(2));
        var before = scene.worldInfo!.CollectGold;
        using var log = new Core.LogCapture();
        Run(10);
        Assert.True(scene.worldInfo.CollectGold > before);
        Assert.DoesNotContain(scene.candyList, p => p.SortID == 2);
        // Ten seconds hold many cuts at level 25, yet the missing path may be reported a single
        // time.
        Assert.Single(log.Errors, e => e.Contains("workshop 2 has no pack path", StringComparison.Ordinal));
    }

    [Fact]
    public void Pipes_of_one_workshop_join_from_the_highest_x_down_and_later_workshops_add_theirs_in_front()
    {
        var root = new GameObject("PipeFactory");
        // The root stays inactive until pipes and world component are in place, so the factory is
        // switched on as a whole.
        root.SetActive(false);
        (int Plant, float X)[] pipes = [(1, 5f), (1, 1f), (2, 9f)];
        foreach (var (plant, x) in pipes)
        {
            var pipe = new GameObject("Pipe" + x);
            pipe.transform.SetParent(root.transform, false);
            pipe.transform.localPosition = new Vector3(x, 0f, 0f);
            pipe.AddComponent<GuanComponent>().plantID = plant;
            new GameObject("A").transform.SetParent(pipe.transform, false);
            new GameObject("B").transform.SetParent(pipe.transform, false);
        }
        var world = root.AddComponent<WorldComponent>();
        root.SetActive(true);
        world.BuildPathDict();
        static string Names(List<Transform> path) => string.Join(",", path.ConvertAll(p => p.parent!.name + "." + p.name));
        // Within a pipe the points run from last child to first, hence B before A. Workshop 2 puts
        // its own pipe at x = 9 in front of workshop 1's path, so its packs travel on through the
        // earlier pipes.
        Assert.Equal("Pipe5.B,Pipe5.A,Pipe1.B,Pipe1.A", Names(world.pathDict[1]));
        Assert.Equal("Pipe9.B,Pipe9.A,Pipe5.B,Pipe5.A,Pipe1.B,Pipe1.A", Names(world.pathDict[2]));
        Assert.Empty(world.pathDict[0]);
    }
}

/*
 * Opens a factory on the full game and checks where its boxes stand, through showing, hiding,
 * filling and collecting. A box's place is read from its SetPos, matched against the points in the
 * scene's pathList, whose names tell the kind of point. Filling is driven by stepping frames until
 * packs have arrived, and moving on by emitting Factory_CollectGold with the factory's worldID.
 */
using Engine.Scene;
using Factory;

namespace CandyFactory.Tests.Scene;

/// <summary>The box line of a shown factory: boxes fill from the packs that arrive, move on when gold is collected, and a second show adds none.</summary>
public class BoxLineTests : FactorySceneGame
{
    static int BoxesAt(WorldComponent scene, Transform point)
    {
        var count = 0;
        foreach (var box in scene.boxList)
        {
            if (box.SetPos == point)
                count++;
        }
        return count;
    }

    [Fact]
    public void Every_path_and_loading_point_holds_one_box_and_the_lid_point_none()
    {
        var scene = Open(1, [1]);
        // The name decides the expected count: exactly "Path" or "LoadPath" gives 1, and every
        // other point, the lid point among them, gives 0.
        foreach (var point in scene.pathList)
            Assert.Equal(point.name is "Path" or "LoadPath" ? 1 : 0, BoxesAt(scene, point));
        // Without this check the loop above would also pass on a line that has no lid point at
        // all.
        Assert.Contains(scene.pathList, p => p.name.EndsWith("Gaizi", StringComparison.Ordinal));
    }

    [Fact]
    public void Showing_and_hiding_twice_and_showing_again_leaves_one_box_per_point()
    {
        var scene = Open(1, [1]);
        IWorldNode node = scene;
        // Over two rounds the scene gets shown up to three times in a row without a hide between,
        // so a show that adds boxes each time would raise the counts.
        for (var round = 0; round < 2; round++)
        {
            node.ShowWorld();
            node.HideWorld();
            node.ShowWorld();
            node.ShowWorld();
        }
        Step(2, Frame);
        var placed = 0;
        foreach (var point in scene.pathList)
        {
            var expected = point.name is "Path" or "LoadPath" ? 1 : 0;
            Assert.Equal(expected, BoxesAt(scene, point));
            placed += expected;
        }
        // The counts per point miss a box that stands on none of them; comparing the total catches
        // such a leftover.
        Assert.Equal(placed, scene.boxList.Count);
    }

    [Fact]
    public void Watching_a_locked_factory_and_coming_back_hides_it_and_keeps_one_set_of_boxes()
    {
        var scene = Open(1, [1]);
        var boxes = scene.boxList.Count;
        var second = WorldManager.Instance.WorldList[1];
        Assert.False(second.IsUnlock);
        WorldManager.Instance.WatchWorldInfo = second;
        var secondScene = Assert.IsType<WorldComponent>(second.worldNode);
        Assert.True(secondScene.gameObject.activeSelf);
        // Setting the watched factory back is what hides the locked one. The first scene's box
        // count must come through that round trip unchanged.
        WorldManager.Instance.WatchWorldInfo = WorldManager.Instance.WorldList[0];
        Assert.False(secondScene.gameObject.activeSelf);
        Assert.Equal(boxes, scene.boxList.Count);
    }

    [Fact]
    public void The_loading_box_fills_to_eighteen_then_moves_on_with_its_lid_when_gold_is_collected()
    {
        var scene = Open(1, [25]);
        var loading = scene.LoadingBox()!;
        Assert.Equal(18, loading.allCount);
        // Packs arrive from the line; run until the box is full.
        for (var i = 0; i < 120 * 30 && loading.index < loading.allCount; i++)
            Step(1, Frame);
        // The loop gives up after 3600 frames, 120 seconds of game time, so a stalled line fails
        // here instead of hanging.
        Assert.Equal(18, loading.index);
        Assert.Equal(18, loading.candyList.Count);
        // Two more seconds of arriving packs must not push a nineteenth candy into the full box.
        Run(2);
        Assert.Equal(18, loading.candyList.Count);

        EventManager.Instance.EmitEvent(EventEnum.Factory_CollectGold, scene.worldID);
        Run(0.5);
        Assert.EndsWith("Gaizi", loading.SetPos!.name, StringComparison.Ordinal);
        Assert.True(loading.gaizi!.gameObject.activeSelf);
        var next = scene.LoadingBox()!;
        // The old box now stands at the lid point with its lid on, so a different, empty box has
        // to have taken the loading place.
        Assert.NotSame(loading, next);
        Assert.Equal(0, next.index);
    }

    [Fact]
    public void Collecting_gold_while_the_loading_box_is_empty_leaves_the_line_in_place()
    {
        var scene = Open(1, [1]);
        var loading = scene.LoadingBox()!;
        // Places are kept in boxList order and compared by index afterwards, so the test also
        // fails if the boxes swap places among themselves.
        var places = new List<Transform?>();
        foreach (var box in scene.boxList)
            places.Add(box.SetPos);
        EventManager.Instance.EmitEvent(EventEnum.Factory_CollectGold, scene.worldID);
        Run(0.5);
        Assert.Same(loading, scene.LoadingBox());
        for (var i = 0; i < places.Count; i++)
            Assert.Same(places[i], scene.boxList[i].SetPos);
    }

    [Fact]
    public void Cells_fill_rows_across_the_width_then_towards_the_back()
    {
        var scene = Open(1, [1]);
        var box = scene.LoadingBox()!;
        // Indexes count from 0, so 3 is the fourth cell. It still lies in the first row, at Z
        // 0.723, while index 6 is one row step of 0.7233 on, at about -0.0003.
        var fourth = box.CellPosition(3);
        Assert.Equal(-0.351f, fourth.X, 0.001f);
        Assert.Equal(-0.247f, fourth.Y, 0.001f);
        Assert.Equal(0.723f, fourth.Z, 0.001f);
        Assert.Equal(1.756f, box.CellPosition(6).X, 0.001f);
        Assert.Equal(0.723f - 0.7233f, box.CellPosition(6).Z, 0.001f);
        Assert.NotNull(ConfigManager.GetConfig<CandyPackConfig>());
    }
}

/*
 * Opens factories with different numbers of workshops and compares the camera's scroll limits and
 * target with points taken from the scene. The levels passed to Open decide how many workshops are
 * open, and so which point sets the upper limit. Limits and currentPos are read right away, while
 * checks on the camera's real position first run three seconds for the glide to end.
 */
using System.Numerics;

namespace CandyFactory.Tests.Scene;

/// <summary>How far the camera may scroll in a shown factory, and where it goes.</summary>
public class CameraLimitTests : FactorySceneGame
{
    [Fact]
    public void With_every_workshop_open_the_limit_is_the_factorys_maximum_and_the_reset_place_shows()
    {
        var scene = Open(1, [1, 1, 1, 1, 1, 1]);
        Assert.Equal(scene.maxCameraValue, CameraFieldOfViewMove.Instance!.limitPosX.maxValue);
        Assert.True(scene.ResetWorldNode!.gameObject.activeSelf);
        Assert.False(scene.NewWorldNode!.gameObject.activeSelf);
    }

    [Fact]
    public void With_one_workshop_left_the_limit_is_that_workshops_camera_point_and_the_reset_place_hides()
    {
        var scene = Open(1, [1, 1, 1, 1, 1]);
        // Five levels open lineList[0] to [4], so index 5 is the first workshop still closed, and
        // its camera point sets how far the view may go.
        var next = scene.lineList[5].CameraCenterPos!;
        Assert.Equal(scene.ProjectOnCameraPlane(next).X, CameraFieldOfViewMove.Instance!.limitPosX.maxValue, 0.001f);
        Assert.False(scene.ResetWorldNode!.gameObject.activeSelf);
        // The camera glides to the newest open workshop.
        Run(3);
        Assert.Equal(scene.lineList[4].CameraCenterPos!.position.X, CameraFieldOfViewMove.Instance.transform.position.X, 0.05f);
    }

    [Fact]
    public void A_watched_locked_factory_cannot_scroll_and_centres_on_its_camera_point()
    {
        Open(1, [1]);
        var locked = WorldManager.Instance.WorldList[2];
        WorldManager.Instance.WatchWorldInfo = locked;
        var scene = Assert.IsType<WorldComponent>(locked.worldNode);
        var view = CameraFieldOfViewMove.Instance!;
        // Equal minimum and maximum leave no room to scroll.
        Assert.Equal(view.limitPosX.minValue, view.limitPosX.maxValue);
        // The scene's camera point is passed through Limit first, because currentPos holds the
        // limited target rather than the raw point.
        Assert.Equal(view.Limit(scene.CameraCenterPos!.position), view.currentPos);
        Assert.True(scene.NewWorldNode!.gameObject.activeSelf);
    }

    [Fact]
    public void The_next_workshop_is_in_view_beside_the_first_and_the_camera_can_be_sent_to_a_workshop()
    {
        var scene = Open(1, [1]);
        Run(3);
        Assert.True(FactoryEventFun.Instance.GetNextPlantInCamera(out var next));
        Assert.Same(scene.lineList[1].CameraCenterPos, next);
        FactoryEventFun.Instance.MoveLockPlantCameraPos(scene.lineList[3].CameraCenterPos!);
        // The fourth workshop may lie beyond the scroll limit while only one is open, so the
        // smaller of the two X values is expected.
        Assert.Equal(Math.Min(CameraFieldOfViewMove.Instance!.limitPosX.maxValue, scene.lineList[3].CameraCenterPos!.position.X), CameraFieldOfViewMove.Instance.currentPos.X, 0.001f);
        Assert.Equal(Vector3.UnitY, scene.CameraCenterPos!.up);
    }
}

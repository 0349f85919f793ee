using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Core;

/// <summary>
/// An 800 x 600 screen seen by an orthographic camera framed so that a world point's x and y are
/// its screen pixels: the edges of the screen are exact.
/// </summary>
public sealed class CheckPosInCameraTests : CoreState
{
    readonly Camera main;

    public CheckPosInCameraTests()
    {
        GameLoop.Reset();
        Screen.SetSize(800, 600);
        main = Ortho("Main Camera", new Vector3(400f, 300f, -10f));
        main.gameObject.tag = "MainCamera";
    }

    public override void Dispose()
    {
        GameLoop.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        base.Dispose();
    }

    static Camera Ortho(string name, Vector3 at)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 300f;
        camera.transform.position = at;
        return camera;
    }

    [Theory]
    [InlineData(400f, 300f, 0f, true)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(0f, 300f, 0f, false)] // on the left edge
    [InlineData(800f, 300f, 0f, false)] // on the right edge
    [InlineData(400f, 0f, 0f, false)] // on the bottom edge
    [InlineData(400f, 600f, 0f, false)] // on the top edge
    [InlineData(-20f, 300f, 30f, true)] // off screen, but inside the widened screen
    [InlineData(830f, 630f, 30f, false)] // on the widened screen's corner
    [InlineData(829f, 629f, 30f, true)]
    [InlineData(10f, 10f, -20f, false)] // a negative widening narrows the screen
    [InlineData(30f, 30f, -20f, true)]
    public void A_point_is_in_view_strictly_inside_the_screen_widened_on_every_side(float x, float y, float expand, bool inView)
    {
        Assert.Equal(inView, ComTool.CheckPosInCamera(new Vector3(x, y, 0f), expand, main));
        Assert.Equal(inView, ComTool.CheckPosInCamera(new Vector3(x, y, 0f), expand, null));
    }

    [Fact]
    public void The_depth_is_not_tested_and_another_camera_sees_its_own_view()
    {
        var aside = Ortho("Side Camera", new Vector3(2000f, 300f, -10f));

        Assert.True(ComTool.CheckPosInCamera(new Vector3(400f, 300f, -50f), 0f, null), "behind the camera still counts");
        Assert.False(ComTool.CheckPosInCamera(new Vector3(400f, 300f, 0f), 0f, aside));
        Assert.True(ComTool.CheckPosInCamera(new Vector3(2000f, 300f, 0f), 0f, aside));
    }

    [Fact]
    public void Without_any_camera_a_point_is_off_screen_after_an_error()
    {
        GameObject.Destroy(main.gameObject);
        using var log = new LogCapture();

        Assert.False(ComTool.CheckPosInCamera(new Vector3(400f, 300f, 0f), 100f, null));
        Assert.Single(log.Errors);
    }
}

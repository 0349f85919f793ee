/*
 * Checks how windows are drawn, touched and ticked. The tests go through the UI singleton to
 * create cameras, canvases and forms, then look at the resulting components or step frames and
 * count calls. ClosableWindow records clicks and TickingWindow counts updates, which makes visible
 * when a window starts and stops reacting around its exit effect. The last two tests build scene
 * objects by hand to see which rotation and camera a world canvas takes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>The window camera, window canvases and what a canvas's shown state switches: drawing, touches, the per-frame hook.</summary>
public sealed class WindowCanvasTests : WindowTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before each one. The journal is
    /// static and has to be emptied, and TickingWindow needs its template registered before a form
    /// of it can be created.
    /// </summary>
    public WindowCanvasTests()
    {
        RecordingWindow.Journal.Clear();
        TickingWindow.RegisterTemplate();
    }

    [Fact]
    public void The_window_camera_sees_only_render_layer_5_orthographically_and_clears_depth_only()
    {
        var camera = UI.Instance.UICamera!;

        Assert.Equal("UICamera", camera.gameObject.name);
        Assert.Same(UI.Instance.transform, camera.transform.parent);
        Assert.Equal(new Vector3(100f, 100f, 100f), camera.transform.localPosition);
        Assert.Equal(CameraClearFlags.Depth, camera.clearFlags);
        // The mask is a bit set: 32 is 1 << 5, so layer 5 alone is visible.
        Assert.Equal(32, camera.cullingMask);
        Assert.True(camera.orthographic);
        Assert.Equal(250f, camera.farClipPlane);
        Assert.Equal(1f, camera.depth);
        // The first argument becomes the camera's depth, so this one draws after the window camera
        // at depth 1.
        Assert.Equal(3f, UI.Instance.CreateCamera(3, "ShotCamera").depth);
    }

    [Fact]
    public void A_window_canvas_is_drawn_by_the_window_camera_on_render_layer_5()
    {
        var canvas = UI.Instance.CreateCanvas(UILayer.NOTICE, "Notice_Canvas");

        Assert.Same(UI.Instance.transform, canvas.transform.parent);
        Assert.Equal(5, canvas.gameObject.layer);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.canvas!.renderMode);
        Assert.Same(UI.Instance.UICamera, canvas.canvas.worldCamera);
        Assert.Equal(ScaleMode.ScaleWithScreenSize, canvas.GetComponent<CanvasScaler>()!.uiScaleMode);
        Assert.Same(canvas.GetComponent<GraphicRaycaster>(), canvas.graphicRaycaster);
        Assert.Equal(UILayer.NOTICE, canvas.layer);
    }

    /// <summary>
    /// A hidden canvas moves to layer 0, which the window camera's mask leaves out, and its
    /// raycaster, canvas and object are switched off as well.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Showing_or_hiding_a_canvas_switches_its_render_layer_touch_receiver_and_object(bool shown, int renderLayer)
    {
        var canvas = UI.Instance.CreateForm<PlainWindow>()!;
        // Start from the opposite state, so every switch is seen to move.
        canvas.ShowActive(!shown);

        canvas.ShowActive(shown);

        Assert.Equal(shown, canvas.isShow);
        Assert.Equal(renderLayer, canvas.gameObject.layer);
        Assert.Equal(shown, canvas.graphicRaycaster!.enabled);
        Assert.Equal(shown, canvas.canvas!.enabled);
        Assert.Equal(shown, canvas.gameObject.activeSelf);
    }

    [Fact]
    public void A_closing_window_takes_touches_until_its_exit_effect_ends()
    {
        var canvas = UI.Instance.ShowForm<ClosableWindow>()!;
        var window = (ClosableWindow)canvas.baseUI!;
        window.CloseEffectType = CloseEffectEnum.FadeOut;
        window.CloseEffectTime = 1f;
        var buy = canvas.transform.Find("ClosableWindow/btnBuy")!.gameObject.GetComponent<Button>()!;
        // Taken while the window is at rest. The exit only fades, so the same point still lies on
        // the button during and after the close.
        var at = Middle(buy);

        UI.Instance.CloseForm<ClosableWindow>();
        // Falls inside the 1 s exit, so the button still records the click; the second tap, after
        // the exit, leaves the list as it was.
        Tap(at);
        Assert.Equal(["btnBuy"], window.clicks);

        Seconds(1f);
        Assert.False(canvas.isShow);
        Tap(at);
        Assert.Equal(["btnBuy"], window.clicks);
    }

    [Fact]
    public void A_window_runs_its_per_frame_hook_only_from_its_show_to_the_end_of_its_close()
    {
        var canvas = UI.Instance.CreateForm<TickingWindow>()!;
        var window = (TickingWindow)canvas.baseUI!;
        window.CloseEffectType = CloseEffectEnum.FadeOut;
        window.CloseEffectTime = 0.2f;
        // The form exists but has not been shown, so these frames must not count.
        Frames(3, Frame);
        Assert.Equal(0, window.updates);

        UI.Instance.ShowForm<TickingWindow>();
        Frames(3, Frame);
        Assert.Equal(3, window.updates);

        window.CloseForm();
        // Two frames lie within the 0.2 s exit and still run the hook, taking the count from 3 to
        // 5.
        Frames(2, Frame);
        Assert.Equal(5, window.updates);

        Seconds(0.3f);
        Assert.False(canvas.isShow);
        // The count at this point depends on how many frames the exit took, so it is read here and
        // only has to stay the same.
        var atRest = window.updates;
        Frames(3, Frame);
        Assert.Equal(atRest, window.updates);
    }

    [Fact]
    public void A_window_on_no_canvas_runs_no_per_frame_hook_even_while_its_object_is_active()
    {
        // The object is active and has a RectTransform, but no form created it, so the window has
        // no canvas to tell it that it is shown.
        var stray = new GameObject("stray");
        stray.AddComponent<RectTransform>();
        var window = stray.AddComponent<TickingWindow>();

        Frames(3, Frame);

        Assert.Equal(0, window.updates);
    }

    [Fact]
    public void A_world_canvas_takes_its_parent_s_turn_and_without_a_scene_world_canvas_has_no_camera_of_its_own()
    {
        var parent = new GameObject("Factory_2");
        // A quarter turn makes the two checks differ: an identity local rotation gives the
        // parent's world rotation, while a canvas kept upright in the world would fail.
        parent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        var canvas = UI.GenerateWorldCanvas(parent.transform, true);

        Assert.Equal(Quaternion.Identity, canvas.transform.localRotation);
        Assert.Equal(parent.transform.rotation, canvas.transform.rotation);
        Assert.Null(canvas.worldCamera);
    }

    [Fact]
    public void The_scene_world_canvas_hands_out_the_camera_it_renders_with_rather_than_the_main_one()
    {
        var main = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var widgetCamera = new GameObject("WidgetCamera").AddComponent<Camera>();
        var sceneCanvas = new GameObject("WorldCanvas");
        // The object stays inactive until the canvas has its mode and camera, so WorldCanvas first
        // becomes active with both in place.
        sceneCanvas.SetActive(false);
        var canvas = sceneCanvas.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = widgetCamera;
        var world = sceneCanvas.AddComponent<WorldCanvas>();
        sceneCanvas.SetActive(true);

        Assert.Same(main, Camera.main);
        Assert.Same(canvas, world.ShowCanvas);
        Assert.Same(widgetCamera, world.ShowCamera);
        // A canvas generated under another parent gets the widget camera too, although a main
        // camera exists.
        Assert.Same(widgetCamera, UI.GenerateWorldCanvas(new GameObject("Plant_1").transform, true).worldCamera);
    }

    /// <summary>
    /// Centre of a widget as a point to tap. Layout is forced first because the corners would
    /// otherwise come from before the latest change. Corners 0 and 2 are diagonal opposites, so
    /// their average is the centre: (100, 40) and (300, 100) give (200, 70).
    /// </summary>
    static Vector2 Middle(Component widget)
    {
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.gameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }
}

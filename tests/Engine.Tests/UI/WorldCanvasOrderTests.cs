using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// World canvases in front of a main camera at the origin looking down +z: the one drawn last is the
/// one the pointer hits, and a tap on a sign counts as over the widgets even when neither the sign nor
/// the router was given a ray provider, since the main camera that draws it casts the rays.
/// </summary>
public sealed class WorldCanvasOrderTests : UITest
{
    static readonly Vector2 Centre = new(375f, 667f);

    [Theory]
    // sorting order and depth of two panels on the camera's axis, enabled A first -> the one on top
    [InlineData(0, 5f, 0, 20f, "A")]
    [InlineData(0, 20f, 0, 5f, "B")]
    [InlineData(3, 20f, 0, 5f, "A")]
    [InlineData(0, 5f, 1, 20f, "B")]
    [InlineData(0, 10f, 0, 10f, "B")]
    public void The_canvas_drawn_on_top_is_the_one_hit(int orderA, float depthA, int orderB, float depthB, string expected)
    {
        var camera = MainCamera();
        Sign("A", orderA, depthA);
        Sign("B", orderB, depthB);

        var drawn = new List<Canvas>();
        WorldCanvasOrder.Gather(camera, drawn, []);
        Assert.True(PointerRouter.Raycast(Centre, out var hit));

        Assert.Equal(expected, drawn[^1].name);
        Assert.Same(drawn[^1], hit.canvas);
    }

    [Fact]
    public void A_canvas_with_its_own_camera_is_drawn_by_that_camera_and_by_the_main_one_once_it_is_off()
    {
        var main = MainCamera();
        var own = new GameObject("SignCamera").AddComponent<Camera>();
        var sign = Sign("Sign", 0, 5f);
        sign.worldCamera = own;
        var drawnByMain = new List<Canvas>();
        var drawnByOwn = new List<Canvas>();

        WorldCanvasOrder.Gather(main, drawnByMain, []);
        WorldCanvasOrder.Gather(own, drawnByOwn, []);
        Assert.Equal((0, 1), (drawnByMain.Count, drawnByOwn.Count));

        own.enabled = false;
        WorldCanvasOrder.Gather(main, drawnByMain, []);
        Assert.Single(drawnByMain);
        // The pointer follows: the main camera's rays hit it now.
        InputState.SetMousePosition(Centre);
        Assert.True(PointerRouter.IsPointerOverUI());
    }

    [Fact]
    public void A_sign_drawn_by_the_main_camera_counts_as_over_the_widgets()
    {
        MainCamera();
        var sign = Sign("Sign", 0, 10f);

        InputState.SetMousePosition(Centre);
        Assert.True(PointerRouter.IsPointerOverUI());
        InputState.SetMousePosition(new Vector2(20f, 20f));
        Assert.False(PointerRouter.IsPointerOverUI());

        // A sign without a touch receiver lets the pointer through to the scene.
        sign.GetComponent<GraphicRaycaster>()!.enabled = false;
        InputState.SetMousePosition(Centre);
        Assert.False(PointerRouter.IsPointerOverUI());
    }

    static Camera MainCamera() => new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();

    static Canvas Sign(string name, int sortingOrder, float depth)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        canvas.rectTransform.sizeDelta = new Vector2(4f, 4f);
        go.transform.position = new Vector3(0f, 0f, depth);
        go.AddComponent<Image>();
        return canvas;
    }
}

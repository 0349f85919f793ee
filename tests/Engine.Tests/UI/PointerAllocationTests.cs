using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Steady frames of pointer routing walk every canvas each frame, so the walk, the hit test and the
/// handler search must allocate nothing: hovering over a long list of buttons, wheeling it, tapping a
/// row, and pointing at a sign drawn by the main camera.
/// </summary>
public sealed class PointerAllocationTests : UITest
{
    // The sign's centre: 2 units right of the camera's axis at 10 units, seen with a 60 degree view.
    static readonly Vector2 OverTheSign = new(375f + (2f / (10f * MathF.Tan(MathF.PI / 6f)) * 667f), 667f);

    [Fact]
    public void Steady_pointer_frames_over_a_long_list_and_a_world_sign_allocate_nothing()
    {
        var canvas = ScreenCanvas();
        var view = Panel(canvas, "List", new Vector2(400f, 600f));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = Box(view, "Content", new Vector2(400f, 200 * 80f));
        scroll.content = content;
        for (var i = 0; i < 200; i++)
        {
            var (row, _) = ClickCounter(content, "Row" + i, new Vector2(380f, 70f), new Vector2(0f, (100 * 80f) - 40f - (i * 80f)));
            Box(row, "Label", new Vector2(300f, 40f)).gameObject.AddComponent<Text>().text = "Row " + i;
        }
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var sign = new GameObject("Sign", typeof(RectTransform));
        var world = sign.AddComponent<Canvas>();
        world.renderMode = RenderMode.WorldSpace;
        sign.AddComponent<GraphicRaycaster>();
        world.rectTransform.sizeDelta = new Vector2(2f, 2f);
        sign.transform.position = new Vector3(2f, 0f, 10f);
        sign.AddComponent<Image>();

        Frames(30);
        // The frames reach both: a row of the list and the sign.
        Assert.True(PointerRouter.Raycast(new Vector2(380f, 650f), out var onRow) && onRow.graphic.name.StartsWith("Row", StringComparison.Ordinal));
        Assert.True(PointerRouter.Raycast(OverTheSign, out var onSign) && onSign.canvas == world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            switch (i % 6)
            {
                case 0:
                    MouseFrame(new Vector2(375f, 700f), false, scroll: -1f);
                    break;
                case 1:
                    MouseFrame(new Vector2(380f, 650f), true);
                    break;
                case 2:
                    MouseFrame(new Vector2(380f, 650f), false);
                    break;
                case 3:
                    MouseFrame(new Vector2(375f, 700f), false, scroll: 1f);
                    break;
                default:
                    MouseFrame(OverTheSign, false);
                    break;
            }
        }
    }
}

using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A cold engine with a 750 x 1334 window, no pointer, no tweens and no sprite sizes before and after
/// every widget test, with small builders for canvases and widgets and helpers that play pointer frames.
/// </summary>
public abstract class UITest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected UITest() => ColdStart();

    public void Dispose()
    {
        ColdStart();
        GC.SuppressFinalize(this);
    }

    /// <summary>A screen canvas scaled from the reference, with a touch receiver.</summary>
    protected static Canvas ScreenCanvas(int sortingOrder = 0, string name = "Canvas", float match = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = match;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A plain rectangle under a parent, centred on its anchors.</summary>
    protected static RectTransform Box(Component parent, string name, Vector2 size, Vector2? anchoredPosition = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        var rt = go.GetComponent<RectTransform>()!;
        rt.sizeDelta = size;
        rt.anchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rt;
    }

    /// <summary>A rectangle with an image that catches the pointer.</summary>
    protected static Image Panel(Component parent, string name, Vector2 size, Vector2? anchoredPosition = null)
    {
        var rt = Box(parent, name, size, anchoredPosition);
        return rt.gameObject.AddComponent<Image>();
    }

    /// <summary>An image with a button that counts its clicks.</summary>
    protected static (Button button, Func<int> clicks) ClickCounter(Component parent, string name, Vector2 size, Vector2? anchoredPosition = null)
    {
        var image = Panel(parent, name, size, anchoredPosition);
        var button = image.gameObject.AddComponent<Button>();
        var count = 0;
        button.AddListener(() => count++);
        return (button, () => count);
    }

    /// <summary>One frame with the mouse at a point, the left button held or not.</summary>
    protected static void MouseFrame(Vector2 position, bool held, float scroll = 0f)
    {
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        if (scroll != 0f)
            InputState.AddScroll(scroll);
        GameLoop.Step(Frame);
    }

    /// <summary>Presses and releases the mouse at one point over two frames.</summary>
    protected static void Tap(Vector2 position)
    {
        MouseFrame(position, true);
        MouseFrame(position, false);
    }

    /// <summary>Presses at one point, moves in equal steps to another (one frame each), releases there.</summary>
    protected static void Drag(Vector2 from, Vector2 to, int steps)
    {
        MouseFrame(from, true);
        for (var i = 1; i <= steps; i++)
            MouseFrame(Vector2.Lerp(from, to, i / (float)steps), true);
        MouseFrame(to, false);
    }

    /// <summary>Frames with nothing pressed, the pointer parked at a corner.</summary>
    protected static void IdleFrames(int count)
    {
        for (var i = 0; i < count; i++)
            MouseFrame(new Vector2(-100f, -100f), false);
    }

    /// <summary>The axis-aligned bounds of a rectangle in canvas space.</summary>
    protected static Rect CanvasRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMaxRect(
            MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    protected static void AssertRect(float xMin, float yMin, float xMax, float yMax, Rect actual, float tolerance = 1e-3f)
    {
        var ok = MathF.Abs(actual.xMin - xMin) <= tolerance && MathF.Abs(actual.yMin - yMin) <= tolerance
            && MathF.Abs(actual.xMax - xMax) <= tolerance && MathF.Abs(actual.yMax - yMax) <= tolerance;
        Assert.True(ok, $"expected ({xMin}, {yMin})-({xMax}, {yMax}), got ({actual.xMin}, {actual.yMin})-({actual.xMax}, {actual.yMax})");
    }

    static void ColdStart()
    {
        Tweens.Clear();
        GameLoop.Reset();
        InputState.Reset();
        PointerRouter.Reset();
        SpriteSizes.Clear();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }
}

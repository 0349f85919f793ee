using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// A cold game with the window templates registered, a 750 x 1334 window and no pointer; frames of
/// exactly 0.05 s, and a tap that goes through the real pointer routing.
/// </summary>
public abstract class WindowTest : ColdGame
{
    protected const float Frame = 0.05f;

    protected WindowTest()
    {
        ColdWindow();
        WindowTemplates.Register();
        // As the game manager does at creation: toasts, interstitials and the advertising service.
        GameManager.RouteRequests();
        TestWindowTemplates.Register();
        Zorbin.AdManager.Mode = Zorbin.AdMode.Simulated;
    }

    public override void Dispose()
    {
        ColdWindow();
        Zorbin.AdManager.Mode = Zorbin.AdMode.Simulated;
        ResolutionManager.SwitchResolution = null;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames for about the given seconds.</summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>Presses and releases at a screen point (pixels, bottom-left origin) over two frames.</summary>
    protected static void Tap(Vector2 position)
    {
        PointerFrame(position, true);
        PointerFrame(position, false);
    }

    /// <summary>Taps the middle of a widget.</summary>
    protected static void Tap(Component widget)
    {
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.gameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Tap(new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f));
    }

    static void PointerFrame(Vector2 position, bool held)
    {
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        GameLoop.Step(Frame);
    }

    static void ColdWindow()
    {
        InputState.Reset();
        PointerRouter.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }
}

using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.UI;

namespace CandyFactory.Tests.Samples;

/// <summary>A cold engine and a 750 x 1334 window for the sample scenes, with frames of an exact length and pointer presses.</summary>
public abstract class SampleSceneTest : IDisposable
{
    protected const float Frame = 1f / 30f;

    protected SampleSceneTest() => ColdStart();

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(Frame);
    }

    /// <summary>Presses the pointer at a screen point (pixels, bottom-left origin) for a frame, then lets go.</summary>
    protected static void Tap(Vector2 position)
    {
        foreach (var held in new[] { false, true, false })
        {
            InputState.BeginFrame();
            InputState.SetMousePosition(position);
            InputState.SetMouseButton(0, held);
            GameLoop.Step(Frame);
        }
    }

    public void Dispose()
    {
        ColdStart();
        GC.SuppressFinalize(this);
    }

    static void ColdStart()
    {
        GameLoop.Reset();
        InputState.Reset();
        PointerRouter.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }
}

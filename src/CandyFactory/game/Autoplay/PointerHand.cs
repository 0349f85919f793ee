using System.Numerics;
using Engine.Input;

/// <summary>
/// The autoplayer's mouse: a tap presses the left button over a point for one frame and releases
/// it there the next, written into the input state after the window has read the real mouse, so
/// the press travels the same path a player's click does. A camera move holds an arrow key.
/// </summary>
internal sealed class PointerHand
{
    Vector2 point;
    int stage;
    int key;
    int keyFrames;

    /// <summary>Whether a tap or a key hold is still under way.</summary>
    public bool Busy => stage != 0 || keyFrames > 0;

    /// <summary>Starts a tap at a screen point (pixels, bottom-left origin).</summary>
    public void Tap(Vector2 screenPoint)
    {
        point = screenPoint;
        stage = 1;
    }

    /// <summary>Holds a key for some frames (the camera's arrows).</summary>
    public void HoldKey(int keyCode, int frames)
    {
        key = keyCode;
        keyFrames = frames;
    }

    /// <summary>Writes this frame's pointer and keys; returns true on the frame the button comes up.</summary>
    public bool Apply()
    {
        if (keyFrames > 0)
        {
            keyFrames--;
            InputState.SetKey(key, keyFrames > 0);
        }
        switch (stage)
        {
            case 1:
                InputState.SetMousePosition(point);
                InputState.SetMouseButton(0, true);
                stage = 2;
                return false;
            case 2:
                InputState.SetMousePosition(point);
                InputState.SetMouseButton(0, false);
                stage = 0;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Lets go of everything (the run ends).</summary>
    public void Release()
    {
        if (keyFrames > 0)
            InputState.SetKey(key, false);
        keyFrames = 0;
        if (stage == 2)
            InputState.SetMouseButton(0, false);
        stage = 0;
    }
}

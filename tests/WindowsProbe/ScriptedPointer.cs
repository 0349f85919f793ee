using System.Collections;
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The mouse of a scripted player: each frame, right after the window's own input is read, it puts
/// the pointer where the script wants it and holds or lets go of the left button, so a click goes
/// through the game's real pointer routing like a player's.
/// </summary>
static class ScriptedPointer
{
    static Vector2 position = new(-100f, -100f);
    static bool held;
    static Component? followed;

    /// <summary>Applies the pointer; the host calls it every frame after reading the input.</summary>
    public static void Apply()
    {
        if (followed != null)
            position = Centre(followed);
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
    }

    /// <summary>
    /// Moves over the widget, presses for two frames and lets go over it, following it if it moves;
    /// then the pointer rests off the window. One step per frame.
    /// </summary>
    public static IEnumerable Click(Component widget)
    {
        followed = widget;
        held = false;
        yield return null;
        held = true;
        yield return null;
        yield return null;
        held = false;
        yield return null;
        followed = null;
        position = new Vector2(-100f, -100f);
        yield return null;
    }

    // The middle of a screen-canvas widget, in screen pixels from the bottom-left.
    static Vector2 Centre(Component widget)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.gameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }
}

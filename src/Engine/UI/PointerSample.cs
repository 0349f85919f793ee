using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>What the pointer did this frame: the first finger when one is down, else the mouse's left button.</summary>
internal readonly record struct PointerSample(Vector2 position, bool isTouch, bool press, bool release, bool cancel)
{
    /// <summary>Reads the input, given whether a press is under way and whether it came from a finger.</summary>
    internal static PointerSample Read(bool pointerDown, bool downByTouch)
    {
        if (InputState.touchCount > 0)
        {
            var touch = InputState.GetTouch(0);
            var press = !pointerDown && touch.Phase == TouchPhase.Began;
            var down = pointerDown || press;
            return new PointerSample(
                touch.Position,
                true,
                press,
                down && touch.Phase == TouchPhase.Ended,
                down && touch.Phase == TouchPhase.Canceled);
        }
        // A finger that vanished without an end was taken away: cancel, never click.
        if (pointerDown && downByTouch)
            return new PointerSample(InputState.mousePosition, true, false, false, true);
        var held = InputState.GetMouseButton(0);
        var pressed = !pointerDown && (held || InputState.GetMouseButtonDown(0));
        var release = (pointerDown || pressed) && !held;
        return new PointerSample(InputState.mousePosition, false, pressed, release, false);
    }
}

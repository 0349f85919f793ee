namespace Engine.UI;

/// <summary>Told of the mouse wheel turning over its widgets (the nearest such handler above the widget under the mouse).</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned by <see cref="PointerEvent.scrollDelta"/> notches (positive away from the player).</summary>
    void OnScroll(in PointerEvent pointer);
}

namespace Engine.UI;

/// <summary>
/// Told when a press that went down on it ends: the pointer came up (over it or not), a drag of
/// something around it took the press over, or the finger was taken away. Only the handler that
/// got the press (<see cref="IPointerDownHandler"/>, on the same component) is told.
/// </summary>
public interface IPointerUpHandler
{
    /// <summary>The press this handler got has ended.</summary>
    void OnPointerUp(in PointerEvent pointer);
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What the pointer router tells a handler: where the pointer is and was pressed (screen pixels,
/// bottom-left origin), how far it moved since the last frame, the wheel's notches (scrolls only),
/// whether a finger rather than the mouse made it, and the topmost widget under the pointer now
/// (null when it is over no widget).
/// </summary>
public readonly record struct PointerEvent(Vector2 position, Vector2 pressPosition, Vector2 delta, float scrollDelta, bool isTouch, Graphic? target);

using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The touch receiver of a canvas: while it is enabled the pointer router hit-tests the canvas's
/// widgets; a canvas without one (or with it disabled) lets the pointer through. Windows turn it off
/// while hidden.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Whether the canvas on this object receives the pointer now.</summary>
    internal bool Receives => isActiveAndEnabled;
}

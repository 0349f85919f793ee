namespace Engine.UI;

/// <summary>
/// Told of a click: the pointer went down and came up again over this handler's widgets (the nearest
/// such handler both times), without a drag in between. <see cref="Button"/> is one; its press and
/// hover states follow the router's <see cref="PointerRouter.pressed"/> and <see cref="PointerRouter.hovered"/>.
/// </summary>
public interface IPointerClickHandler
{
    /// <summary>A click on this handler's widgets.</summary>
    void OnPointerClick(in PointerEvent pointer);
}

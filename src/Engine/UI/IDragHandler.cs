namespace Engine.UI;

/// <summary>
/// Dragged by the pointer: found at the press as the nearest drag handler above the widget under it,
/// told <see cref="OnInitializePotentialDrag"/> at once, and once the pointer has travelled
/// <see cref="PointerRouter.dragThreshold"/> pixels it takes the press over (no click follows, and a
/// press handler elsewhere is told its press is up), then gets every move and the end.
/// <see cref="ScrollRect"/> is one; a drag area on a world panel can be another.
/// </summary>
public interface IDragHandler
{
    /// <summary>The pointer went down over this handler's widgets; a drag may follow (a gliding list stops here).</summary>
    void OnInitializePotentialDrag(in PointerEvent pointer);

    /// <summary>The pointer has moved far enough: the drag starts.</summary>
    void OnBeginDrag(in PointerEvent pointer);

    /// <summary>The dragging pointer moved.</summary>
    void OnDrag(in PointerEvent pointer);

    /// <summary>The drag is over (the pointer came up, the press was cancelled or the engine reset).</summary>
    void OnEndDrag(in PointerEvent pointer);
}

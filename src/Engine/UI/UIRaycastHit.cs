namespace Engine.UI;

/// <summary>The topmost widget under a screen point: the widget, its canvas, and for a world canvas the distance along the pointer's ray.</summary>
public readonly record struct UIRaycastHit(Graphic graphic, Canvas canvas, float distance);

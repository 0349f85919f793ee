namespace Engine.UI;

/// <summary>
/// A <see cref="Graphic"/> that draws itself, so a new kind of widget (a spin wheel, a graph) needs no
/// change to the engine or the backend: the canvas walk places it like any widget (its rectangle, group
/// opacity, mask clip and hit test come for free) and the backend hands it a painter each frame it
/// shows. Its own colour and its button's tint (<see cref="Graphic.GetTint"/>) are its to apply.
/// Drawing must not allocate, as it runs every frame.
/// </summary>
public interface IDrawableGraphic
{
    /// <summary>Draws the widget through the painter, in its own units.</summary>
    void Draw(IWidgetPainter painter);
}

namespace Engine.UI;

/// <summary>What <see cref="CanvasWalk"/> hands each graphic to, in drawing order (a struct, so the walk allocates nothing).</summary>
internal interface ICanvasVisitor
{
    /// <summary>
    /// Whether the visitor wants this active, enabled graphic at all, given the opacity and pointer
    /// blocking of its groups; the walk works out corners only for graphics some visitor wants.
    /// </summary>
    bool Wants(Graphic graphic, float opacity, bool receivesPointer);

    /// <summary>One wanted graphic that is not wholly outside its clip.</summary>
    void Visit(in CanvasItem item);

    /// <summary>Whether to walk on below a mask with this clip; false skips everything under it (nothing there can show or be hit).</summary>
    bool Enters(in Rect clip);
}

namespace Engine.UI;

/// <summary>What <see cref="CanvasWalk"/> hands each graphic to, in drawing order (a struct, so the walk allocates nothing).</summary>
internal interface ICanvasVisitor
{
    /// <summary>One graphic that is active, enabled and not wholly outside its clip.</summary>
    void Visit(in CanvasItem item);
}

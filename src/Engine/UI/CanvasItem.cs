using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One graphic as <see cref="CanvasWalk"/> meets it: its corners and clip rectangle in canvas space
/// (screen pixels with y up on a screen canvas, the root canvas's own units on a world canvas), its size
/// in its own units, the opacity its groups give it, and whether its groups let the pointer hit it.
/// </summary>
internal readonly struct CanvasItem(Graphic graphic, Quad quad, Vector2 size, float opacity, bool hasClip, Rect clip, bool receivesPointer)
{
    public readonly Graphic graphic = graphic;
    public readonly Quad quad = quad;
    public readonly Vector2 size = size;
    public readonly float opacity = opacity;
    public readonly bool hasClip = hasClip;
    public readonly Rect clip = clip;
    public readonly bool receivesPointer = receivesPointer;

    /// <summary>Whether a point of canvas space lies inside the clip (always, with no clip).</summary>
    public bool ClipContains(Vector2 point) => !hasClip || clip.Contains(point);
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Pictures;

/// <summary>
/// Paints shapes into a <see cref="PixelBuffer"/>. Descriptions work in design units (the
/// picture's nominal size); <see cref="Scale"/> pixels make one unit, so one description paints
/// sharp at any resolution. Each pixel is painted from the shape's distance at its centre, which
/// gives a one-pixel anti-aliased edge; clips multiply in their own coverage.
/// </summary>
public sealed class PictureCanvas
{
    readonly List<Shape> clips = [];

    /// <summary>A canvas over <paramref name="target"/>, <paramref name="scale"/> pixels to a unit.</summary>
    public PictureCanvas(PixelBuffer target, float scale = 1f)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        Scale = scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>The pixels painted into.</summary>
    public PixelBuffer Target { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>The picture's width in design units.</summary>
    public float Width => Target.Width / Scale;

    /// <summary>The picture's height in design units.</summary>
    public float Height => Target.Height / Scale;

    /// <summary>Fills a shape.</summary>
    public void Fill(Shape shape, Paint paint) => Cover(shape, paint, softness: 0f, Vector2.Zero);

    /// <summary>Fills a shape with one colour.</summary>
    public void Fill(Shape shape, PictureColor color) => Fill(shape, new SolidPaint(color));

    /// <summary>Draws a band of <paramref name="width"/> centred on a shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Fill(new RingShape(shape, width), paint);

    /// <summary>Draws a band of <paramref name="width"/> centred on a shape's edge in one colour.</summary>
    public void Stroke(Shape shape, float width, PictureColor color) => Stroke(shape, width, new SolidPaint(color));

    /// <summary>Draws a band of <paramref name="width"/> just inside a shape's edge (a border that does not grow the shape).</summary>
    public void Border(Shape shape, float width, Paint paint) => Fill(shape.Subtract(shape.Grow(-width)), paint);

    /// <summary>Draws a border just inside a shape's edge in one colour.</summary>
    public void Border(Shape shape, float width, PictureColor color) => Border(shape, width, new SolidPaint(color));

    /// <summary>
    /// A soft shadow of a shape, moved by <paramref name="offset"/>, its edge fading over
    /// <paramref name="blur"/> units (0 gives a hard edge).
    /// </summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, PictureColor color) =>
        Cover(shape, new SolidPaint(color), Math.Max(blur, 0f), offset);

    /// <summary>A soft glow around (and under) a shape: a shadow that does not move.</summary>
    public void Glow(Shape shape, float blur, PictureColor color) => Shadow(shape, Vector2.Zero, blur, color);

    /// <summary>
    /// A gloss: the upper part of a shape (down to <paramref name="bottom"/>) washed with a
    /// colour that fades out towards the bottom, for the top-left light of every picture.
    /// </summary>
    public void Highlight(Shape shape, float top, float bottom, PictureColor color)
    {
        var band = Shape.Rect(shape.Bounds.MinX - 1f, top, shape.Bounds.Width + 2f, bottom - top);
        Fill(shape.Intersect(band), Paint.Vertical(top, bottom, color, color.WithAlpha(0f)));
    }

    /// <summary>Limits the painting that follows to a shape, until <see cref="PopClip"/>.</summary>
    public void PushClip(Shape clip) => clips.Add(clip ?? throw new ArgumentNullException(nameof(clip)));

    /// <summary>Ends the latest clip; without one, does nothing.</summary>
    public void PopClip()
    {
        if (clips.Count > 0)
            clips.RemoveAt(clips.Count - 1);
    }

    void Cover(Shape shape, Paint paint, float softness, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        var bounds = shape.Bounds;
        if (bounds.IsEmpty)
            return;
        bounds = bounds.Inflate(softness * 0.5f).Offset(offset);
        foreach (var clip in clips)
            bounds = bounds.Intersect(clip.Bounds);
        if (bounds.IsEmpty)
            return;
        // Pixels whose centre lies within a pixel of the box can be touched by the edge.
        var x0 = Math.Max((int)MathF.Floor((bounds.MinX * Scale) - 1f), 0);
        var y0 = Math.Max((int)MathF.Floor((bounds.MinY * Scale) - 1f), 0);
        var x1 = Math.Min((int)MathF.Ceiling((bounds.MaxX * Scale) + 1f), Target.Width);
        var y1 = Math.Min((int)MathF.Ceiling((bounds.MaxY * Scale) + 1f), Target.Height);
        var soft = softness * Scale;
        for (var ty = y0; ty < y1; ty += Tile)
        {
            for (var tx = x0; tx < x1; tx += Tile)
                CoverTile(shape, paint, soft, offset, tx, ty, Math.Min(tx + Tile, x1), Math.Min(ty + Tile, y1));
        }
    }

    // Tiles of 8 x 8 pixels: a distance is never steeper than one unit per unit, so one sample at a
    // tile's centre tells whether the whole tile lies clear outside (skipped) or deep inside (no
    // per-pixel edge test). Only tiles the edge crosses are worked out pixel by pixel.
    const int Tile = 8;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CoverTile(Shape shape, Paint paint, float soft, Vector2 offset, int x0, int y0, int x1, int y1)
    {
        var centre = new Vector2((x0 + x1) * 0.5f / Scale, (y0 + y1) * 0.5f / Scale);
        // Half the tile's diagonal, with room for distances that are estimates (ellipses).
        var reach = Tile * 0.71f * 1.5f;
        var edge = Math.Max(0.5f, soft * 0.5f);
        var state = Reach(shape.Distance(centre - offset) * Scale, reach, edge);
        if (state == TileState.Outside)
            return;
        var clipsToTest = 0UL;
        for (var c = 0; c < clips.Count; c++)
        {
            var clipState = Reach(clips[c].Distance(centre) * Scale, reach, 0.5f);
            if (clipState == TileState.Outside)
                return;
            if (clipState == TileState.Edge)
                clipsToTest |= 1UL << Math.Min(c, 63);
        }
        // One colour needs no lookup per pixel.
        var solid = paint is SolidPaint flat ? flat.Color : (PictureColor?)null;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var point = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                var coverage = state == TileState.Inside ? 1f : EdgeCoverage(shape.Distance(point - offset) * Scale, soft);
                for (var c = 0; c < clips.Count && coverage > 0f; c++)
                {
                    if (c >= 63 || (clipsToTest & (1UL << c)) != 0)
                        coverage *= EdgeCoverage(clips[c].Distance(point) * Scale, 0f);
                }
                if (coverage > 0f)
                    Target.Blend(x, y, solid ?? paint.ColorAt(point), coverage);
            }
        }
    }

    static TileState Reach(float distance, float reach, float edge) =>
        distance - reach > edge ? TileState.Outside : distance + reach < -edge ? TileState.Inside : TileState.Edge;

    enum TileState
    {
        Outside,
        Inside,
        Edge,
    }

    /// <summary>
    /// How much of a pixel a shape covers from its distance in pixels: a one-pixel linear ramp,
    /// or for soft edges a smooth fade over <paramref name="softness"/> pixels.
    /// </summary>
    internal static float EdgeCoverage(float distance, float softness)
    {
        if (float.IsNaN(distance))
            return 0f;
        if (softness <= 1f)
            return Math.Clamp(0.5f - distance, 0f, 1f);
        var t = Math.Clamp(0.5f - (distance / softness), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}

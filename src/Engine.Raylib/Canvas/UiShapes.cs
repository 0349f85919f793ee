using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Emits widget shapes into raylib's batch as textured quads: rounded rectangles and pie sectors
/// with a one-pixel feathered rim (anti-aliasing without multisampling), the straight edges of a
/// sector included, and single letters. A flat
/// shape samples a white texel (of the font's picture where it has one, see
/// <see cref="ShareFontTexture"/>); a sprite maps its source rectangle over a frame, so a part of
/// the widget (a fill) shows the matching part of the picture. Everything is drawn as quads, like
/// raylib's own 2D calls, so the batch never changes mode.
/// </summary>
internal static class UiShapes
{
    const int MaxCornerSegments = 16;
    const int SectorSamples = 72;

    // One corner ring (or sector boundary) at a time: inner points on the shape, outer ones a pixel out.
    static readonly Vector2[] inner = new Vector2[Math.Max(4 * (MaxCornerSegments + 1), SectorSamples + 1)];
    static readonly Vector2[] outer = new Vector2[inner.Length];

    /// <summary>The texture flat shapes sample, at <see cref="FlatUv"/>, where it is opaque white.</summary>
    internal static Texture2D FlatTexture { get; private set; } = GpuTextures.White;

    /// <summary>Where <see cref="FlatTexture"/> is opaque white.</summary>
    internal static Vector2 FlatUv { get; private set; } = new(0.5f, 0.5f);

    /// <summary>
    /// Lets flat shapes sample the font's picture instead of raylib's white texture: raylib keeps a
    /// white corner (three pixels square, bottom right) in every font picture it lays out, so the
    /// shapes and the letters around them share one texture, and a software renderer draws a
    /// canvas in a few draw calls instead of one per change between a letter and a shape. raylib's
    /// built-in font has no such corner: with it, shapes keep the white texture.
    /// </summary>
    public static void ShareFontTexture(UiFont font)
    {
        var atlas = font.Glyph('A').Texture;
        if (atlas.Id == 0 || atlas.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id || atlas.Width < 4 || atlas.Height < 4)
        {
            FlatTexture = GpuTextures.White;
            FlatUv = new Vector2(0.5f, 0.5f);
            return;
        }
        FlatTexture = atlas;
        FlatUv = new Vector2((atlas.Width - 1.5f) / atlas.Width, (atlas.Height - 1.5f) / atlas.Height);
    }

    /// <summary>The picture a shape samples, and the frame (widget units) its source rectangle spans.</summary>
    internal readonly record struct Paint(Texture2D Texture, Rectangle Source, Rect Frame)
    {
        public static Paint Flat => new(FlatTexture, new Rectangle(0f, 0f, 1f, 1f), new Rect(0f, 0f, 1f, 1f));
    }

    /// <summary>A rounded rectangle (radius 0 for square corners) in widget units from the bottom-left corner.</summary>
    public static void RoundedRect(in WidgetPlacement at, Rect area, float radius, Color color, in Paint paint)
    {
        if (area.width <= 0f || area.height <= 0f || color.A == 0)
            return;
        var feather = 1f / at.PixelsPerUnit;
        radius = Math.Clamp(radius, 0f, MathF.Min(area.width, area.height) * 0.5f);
        var count = Outline(area, radius, feather, at.PixelsPerUnit);
        Emit(at, area.center, count, color, paint, true);
    }

    /// <summary>
    /// The part of a rounded rectangle swept from a start angle (degrees, counter-clockwise from +x)
    /// by a signed sweep, about the rectangle's centre: a radial fill.
    /// </summary>
    public static void Sector(in WidgetPlacement at, Rect area, float radius, float startDegrees, float sweepDegrees, Color color, in Paint paint)
    {
        if (area.width <= 0f || area.height <= 0f || color.A == 0 || sweepDegrees == 0f)
            return;
        if (MathF.Abs(sweepDegrees) >= 360f)
        {
            RoundedRect(at, area, radius, color, paint);
            return;
        }
        var feather = 1f / at.PixelsPerUnit;
        var half = area.size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var center = area.center;
        var samples = Math.Max(2, (int)MathF.Ceiling(SectorSamples * MathF.Abs(sweepDegrees) / 360f));
        for (var k = 0; k <= samples; k++)
        {
            var angle = (startDegrees + (sweepDegrees * k / samples)) * (MathF.PI / 180f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var reach = Reach(direction, half, radius);
            inner[k] = center + (direction * MathF.Max(0f, reach - (feather * 0.5f)));
            outer[k] = center + (direction * (reach + (feather * 0.5f)));
        }
        Emit(at, center, samples + 1, color, paint, false, feather, MathF.Sign(sweepDegrees));
    }

    /// <summary>One textured quad in widget units (a letter): left, bottom, right, top, and its source pixels.</summary>
    public static void Letter(in WidgetPlacement at, float left, float bottom, float right, float top, Color color, Texture2D texture, Rectangle source)
    {
        if (color.A == 0)
            return;
        float s0 = source.X / texture.Width, s1 = (source.X + source.Width) / texture.Width;
        float t0 = source.Y / texture.Height, t1 = (source.Y + source.Height) / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(at.Map(left, top), s0, t0, at.InWorld);
        Vertex(at.Map(left, bottom), s0, t1, at.InWorld);
        Vertex(at.Map(right, bottom), s1, t1, at.InWorld);
        Vertex(at.Map(right, top), s1, t0, at.InWorld);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Fills the rings with a rounded rectangle's outline, corner by corner, counter-clockwise; returns the point count.</summary>
    static int Outline(Rect area, float radius, float feather, float pixelsPerUnit)
    {
        // About one segment per three pixels of arc, within bounds.
        var segments = radius <= 0f ? 0 : Math.Clamp((int)MathF.Ceiling(radius * pixelsPerUnit / 3f), 2, MaxCornerSegments);
        var count = 0;
        count = Corner(area.xMin + radius, area.yMin + radius, -1f, -1f, 180f, radius, segments, feather, count);
        count = Corner(area.xMax - radius, area.yMin + radius, 1f, -1f, 270f, radius, segments, feather, count);
        count = Corner(area.xMax - radius, area.yMax - radius, 1f, 1f, 0f, radius, segments, feather, count);
        return Corner(area.xMin + radius, area.yMax - radius, -1f, 1f, 90f, radius, segments, feather, count);
    }

    static int Corner(float cx, float cy, float sx, float sy, float fromDegrees, float radius, int segments, float feather, int at)
    {
        var center = new Vector2(cx, cy);
        if (segments == 0)
        {
            // A square corner: the rim goes half a pixel in and out along the diagonal.
            var diagonal = new Vector2(sx, sy) * (feather * 0.5f);
            inner[at] = center - diagonal;
            outer[at] = center + diagonal;
            return at + 1;
        }
        var innerRadius = MathF.Max(0f, radius - (feather * 0.5f));
        var outerRadius = radius + (feather * 0.5f);
        for (var i = 0; i <= segments; i++)
        {
            var angle = (fromDegrees + (90f * i / segments)) * (MathF.PI / 180f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            inner[at] = center + (direction * innerRadius);
            outer[at] = center + (direction * outerRadius);
            at++;
        }
        return at;
    }

    /// <summary>How far from the centre a ray leaves a rounded box of half size <paramref name="half"/> (bisection on its distance field).</summary>
    static float Reach(Vector2 direction, Vector2 half, float radius)
    {
        float low = 0f, high = half.Length() + 1f;
        for (var i = 0; i < 18; i++)
        {
            var mid = (low + high) * 0.5f;
            if (RoundedBoxDistance(direction * mid, half, radius) > 0f)
                high = mid;
            else
                low = mid;
        }
        return low;
    }

    static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// A fan from the centre over the inner ring and a feathered strip out to the outer ring; an open
    /// one (a sector) also gets a feathered strip outside each straight edge, a pixel wide.
    /// </summary>
    static void Emit(in WidgetPlacement at, Vector2 center, int count, Color color, in Paint paint, bool closed, float feather = 0f, float sweepSign = 1f)
    {
        var edges = closed ? count : count - 1;
        var clear = new Color(color.R, color.G, color.B, (byte)0);
        var world = at.InWorld;
        // A flat shape samples one white texel everywhere: its texture coordinate is set once, and
        // colours only where they change, which keeps the calls per vertex near one.
        var flat = paint.Texture.Id == FlatTexture.Id && paint.Source.Width == 1f && paint.Source.X == 0f;
        Rlgl.CheckRenderBatchLimit((edges * 8) + (closed ? 0 : 8));
        Rlgl.SetTexture(paint.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        if (flat)
            Rlgl.TexCoord2f(FlatUv.X, FlatUv.Y);
        var center2 = at.Map(center.X, center.Y);
        var innerPrevious = at.Map(inner[0].X, inner[0].Y);
        var outerPrevious = at.Map(outer[0].X, outer[0].Y);
        for (var i = 0; i < edges; i++)
        {
            var next = i + 1 == count ? 0 : i + 1;
            var innerNext = at.Map(inner[next].X, inner[next].Y);
            var outerNext = at.Map(outer[next].X, outer[next].Y);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Point(center2, center, world, flat, paint);
            Point(innerPrevious, inner[i], world, flat, paint);
            Point(innerNext, inner[next], world, flat, paint);
            Point(innerNext, inner[next], world, flat, paint);

            Point(innerPrevious, inner[i], world, flat, paint);
            Rlgl.Color4ub(clear.R, clear.G, clear.B, clear.A);
            Point(outerPrevious, outer[i], world, flat, paint);
            Point(outerNext, outer[next], world, flat, paint);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Point(innerNext, inner[next], world, flat, paint);
            innerPrevious = innerNext;
            outerPrevious = outerNext;
        }
        if (!closed)
        {
            // Outside the first edge is clockwise of it for a counter-clockwise sweep, outside the last counter-clockwise.
            EdgeFeather(at, center, inner[0], Clockwise(inner[0] - center) * (feather * sweepSign), color, clear, flat, paint);
            EdgeFeather(at, center, inner[count - 1], -Clockwise(inner[count - 1] - center) * (feather * sweepSign), color, clear, flat, paint);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A straight edge's soft rim: solid on the edge from the centre to the rim, clear an offset outside it.</summary>
    static void EdgeFeather(in WidgetPlacement at, Vector2 center, Vector2 rim, Vector2 outside, Color color, Color clear, bool flat, in Paint paint)
    {
        var world = at.InWorld;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Point(at.Map(center.X, center.Y), center, world, flat, paint);
        Point(at.Map(rim.X, rim.Y), rim, world, flat, paint);
        Rlgl.Color4ub(clear.R, clear.G, clear.B, clear.A);
        var rimOut = rim + outside;
        var centerOut = center + outside;
        Point(at.Map(rimOut.X, rimOut.Y), rimOut, world, flat, paint);
        Point(at.Map(centerOut.X, centerOut.Y), centerOut, world, flat, paint);
    }

    /// <summary>The unit vector a quarter turn clockwise of <paramref name="direction"/> (zero for a zero vector).</summary>
    static Vector2 Clockwise(Vector2 direction)
    {
        var length = direction.Length();
        return length > 0f ? new Vector2(direction.Y, -direction.X) / length : Vector2.Zero;
    }

    static void Point(Vector3 mapped, Vector2 local, bool world, bool flat, in Paint paint)
    {
        if (!flat)
        {
            var frame = paint.Frame;
            var u = Math.Clamp((local.X - frame.x) / frame.width, 0f, 1f);
            var v = Math.Clamp((local.Y - frame.y) / frame.height, 0f, 1f);
            var source = paint.Source;
            Rlgl.TexCoord2f((source.X + (u * source.Width)) / paint.Texture.Width, (source.Y + ((1f - v) * source.Height)) / paint.Texture.Height);
        }
        Put(mapped, world);
    }

    static void Vertex(Vector3 position, float s, float t, bool world)
    {
        Rlgl.TexCoord2f(s, t);
        Put(position, world);
    }

    // World points carry their depth; window points keep raylib's 2D depth.
    static void Put(Vector3 position, bool world)
    {
        if (world)
            Rlgl.Vertex3f(position.X, position.Y, position.Z);
        else
            Rlgl.Vertex2f(position.X, position.Y);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Straight lines for self-drawn widgets: a solid core with a feathered rim a pixel wide on each side,
/// three quads of the flat white texture in raylib's batch, like every other widget shape.
/// </summary>
internal static class UiLines
{
    /// <summary>A line between two points of the widget (its units), at least a pixel wide.</summary>
    public static void Line(in WidgetPlacement at, Vector2 from, Vector2 to, float width, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (!(length > 0f) || color.A == 0 || !float.IsFinite(width))
            return;
        var feather = 1f / at.PixelsPerUnit;
        var normal = new Vector2(-along.Y, along.X) / length;
        var half = MathF.Max(width, feather) * 0.5f;
        var core = normal * MathF.Max(0f, half - (feather * 0.5f));
        var rim = normal * (half + (feather * 0.5f));
        var clear = new Color(color.R, color.G, color.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.SetTexture(UiShapes.FlatTexture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.TexCoord2f(UiShapes.FlatUv.X, UiShapes.FlatUv.Y);
        Strip(at, from + core, to + core, color, from - core, to - core, color);
        Strip(at, from + rim, to + rim, clear, from + core, to + core, color);
        Strip(at, from - core, to - core, color, from - rim, to - rim, clear);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Strip(in WidgetPlacement at, Vector2 a, Vector2 b, Color first, Vector2 c, Vector2 d, Color second)
    {
        Rlgl.Color4ub(first.R, first.G, first.B, first.A);
        Put(at, a);
        Rlgl.Color4ub(second.R, second.G, second.B, second.A);
        Put(at, c);
        Put(at, d);
        Rlgl.Color4ub(first.R, first.G, first.B, first.A);
        Put(at, b);
    }

    static void Put(in WidgetPlacement at, Vector2 point)
    {
        var p = at.Map(point.X, point.Y);
        if (at.InWorld)
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        else
            Rlgl.Vertex2f(p.X, p.Y);
    }
}

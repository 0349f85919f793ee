/*
 * Lays a text out as textured quads: Draw picks the passes, Pass walks the glyphs once for each,
 * and RunColor settles a letter's colour in the last one. Quads enter raylib's batch in call
 * order, so the effect copies must come before the letters they sit behind. Positions are in
 * widget units with y up until UiShapes.Letter maps them through the placement.
 */
using System.Numerics;
using Engine.UI;
using EngineColor = Engine.Rendering.Color;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Draws a <see cref="Text"/> from its cached layout, letter by letter through the widget's
/// placement: first the drop shadow or the outline (four offset copies) in the effect colour, then
/// the letters in their runs' colours. Each line's em square sits in the middle of its line cell.
/// </summary>
internal static class TextDrawing
{
    static readonly Vector2[] outlineDirections = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    /// <summary>Draws it; false when nothing showed.</summary>
    public static bool Draw(Text text, in WidgetPlacement at, float alpha, UiFont font)
    {
        var layout = text.GetLayout(font);
        if (layout.Glyphs.Count == 0)
            return false;
        var tint = text.GetTint();
        if (text.outline || text.shadow)
        {
            var effect = text.effectColor;
            // The text's own opacity fades its effect too: alpha 0.5, text 0.8 and effect 0.5
            // multiply to 0.2, byte 51.
            var effectAlpha = alpha * text.color.a;
            var distance = text.effectDistance;
            // Outline wins when both flags are set; a distance of (2, -1) gives offsets (-2, 1),
            // (2, 1), (-2, -1) and (2, -1).
            if (text.outline)
            {
                for (var i = 0; i < outlineDirections.Length; i++)
                    Pass(text, layout, at, font, distance * outlineDirections[i], effect, effectAlpha, tint, true);
            }
            else
            {
                Pass(text, layout, at, font, distance, effect, effectAlpha, tint, true);
            }
        }
        Pass(text, layout, at, font, Vector2.Zero, text.color, alpha, tint, false);
        return true;
    }

    static void Pass(Text text, TextLayout layout, in WidgetPlacement at, UiFont font, Vector2 offset, EngineColor flat,
        float alpha, EngineColor tint, bool isEffect)
    {
        var runs = text.runs;
        var size = layout.FontSize;
        // Half the spare line height: size 20 on a 24-unit line lowers the letters by 2.
        var emDrop = (layout.LineHeight - size) * 0.5f;
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var laid = glyphs[i];
            if (laid.Codepoint == ' ' || laid.Codepoint == '\n')
                continue;
            var color = isEffect ? flat.WithAlpha(flat.a * alpha) : RunColor(text, runs, laid.Run, tint, alpha);
            var bytes = UiColors.ToBytes(color);
            if (bytes.A == 0)
                continue;
            var glyph = font.Glyph(laid.Codepoint);
            // The "?" fallback is itself a default glyph, without a texture, when the font holds
            // no "?".
            if (glyph.Texture.Id == 0)
                continue;
            var left = laid.X + (glyph.Left * size) + offset.X;
            // Glyph metrics are fractions of the font size measured downwards, hence the
            // subtraction.
            var top = laid.Top - emDrop - (glyph.Top * size) + offset.Y;
            UiShapes.Letter(at, left, top - (glyph.Height * size), left + (glyph.Width * size), top, bytes, glyph.Texture, glyph.Source);
        }
    }

    static EngineColor RunColor(Text text, IReadOnlyList<TextRun> runs, int run, EngineColor tint, float alpha)
    {
        var own = text.color;
        // A run index past the list falls back to the text's colour.
        if (run < runs.Count && runs[run].HasColor)
        {
            var tagged = runs[run].Color * tint;
            // A tagged run replaces the text's hue but still fades with its opacity.
            return tagged.WithAlpha(tagged.a * own.a * alpha);
        }
        var plain = own * tint;
        return plain.WithAlpha(plain.a * alpha);
    }
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the characters of a text's runs in its rectangle: explicit line breaks, greedy wrapping
/// at spaces and around CJK characters (a word longer than the line is cut where it overflows),
/// alignment of each line and of the block, and the dropping of lines below the bottom edge when
/// the text truncates (the first line always stays, so a label a little too small still reads).
/// The buffers are kept and refilled, so laying a text out again allocates nothing once they have
/// grown. Positions are measured from the rectangle's bottom-left corner, y up.
/// </summary>
public sealed class TextLayout
{
    readonly List<LaidGlyph> glyphs = [];
    readonly List<int> flatCodepoints = [];
    readonly List<int> flatRuns = [];
    readonly List<float> flatAdvances = [];
    readonly List<LineSpan> lines = [];
    readonly List<float> lineWidths = [];

    /// <summary>The placed characters, line after line.</summary>
    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;

    /// <summary>The font size the text was laid out at, in canvas units.</summary>
    public float FontSize { get; private set; }

    /// <summary>The height of one line, line spacing included.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Lines kept after truncation.</summary>
    public int LineCount { get; private set; }

    /// <summary>The widest kept line.</summary>
    public float Width { get; private set; }

    /// <summary>The height of the kept lines.</summary>
    public float Height => LineCount * LineHeight;

    /// <summary>Whether a character is drawn a full size wide and may be broken before or after (CJK and full-width forms).</summary>
    public static bool IsWide(int codepoint) =>
        (codepoint >= 0x2E80 && codepoint <= 0x9FFF) || (codepoint >= 0xAC00 && codepoint <= 0xD7AF)
        || (codepoint >= 0xF900 && codepoint <= 0xFAFF) || (codepoint >= 0xFF00 && codepoint <= 0xFF60)
        || (codepoint >= 0x20000 && codepoint <= 0x2FFFF);

    /// <summary>Lays the runs out in a rectangle of the given size.</summary>
    public void Build(IReadOnlyList<TextRun> runs, float fontSize, float lineSpacing, TextAnchor alignment,
        HorizontalWrapMode wrap, VerticalWrapMode overflow, Vector2 size, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(measurer);
        glyphs.Clear();
        FontSize = fontSize;
        LineHeight = measurer.GetLineHeight(fontSize) * (float.IsFinite(lineSpacing) && lineSpacing > 0f ? lineSpacing : 1f);
        Flatten(runs, fontSize, measurer);
        BreakLines(wrap == HorizontalWrapMode.Wrap ? size.X : float.PositiveInfinity);
        var kept = lines.Count;
        if (overflow == VerticalWrapMode.Truncate && LineHeight > 0f)
            kept = Math.Clamp((int)MathF.Floor((size.Y + 0.001f) / LineHeight), Math.Min(1, lines.Count), lines.Count);
        LineCount = kept;
        Width = 0f;
        var blockTop = size.Y - ((size.Y - (kept * LineHeight)) * alignment.VerticalFraction());
        var alignX = alignment.HorizontalFraction();
        for (var line = 0; line < kept; line++)
        {
            var width = lineWidths[line];
            Width = MathF.Max(Width, width);
            var x = (size.X - width) * alignX;
            var top = blockTop - (line * LineHeight);
            var (first, count) = lines[line];
            for (var i = first; i < first + count; i++)
            {
                var advance = flatAdvances[i];
                glyphs.Add(new LaidGlyph(flatCodepoints[i], x, top, advance, flatRuns[i]));
                x += advance;
            }
        }
    }

    void Flatten(IReadOnlyList<TextRun> runs, float fontSize, ITextMeasurer measurer)
    {
        flatCodepoints.Clear();
        flatRuns.Clear();
        flatAdvances.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Chars.Span;
            for (var i = 0; i < text.Length; i++)
            {
                int codepoint = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                if (codepoint == '\r')
                    continue;
                flatCodepoints.Add(codepoint);
                flatRuns.Add(r);
                flatAdvances.Add(codepoint == '\n' ? 0f : measurer.GetAdvance(codepoint, fontSize));
            }
        }
    }

    void BreakLines(float maxWidth)
    {
        lines.Clear();
        lineWidths.Clear();
        var start = 0;
        var x = 0f;
        var breakAfter = -1;
        var i = 0;
        while (i < flatCodepoints.Count)
        {
            var codepoint = flatCodepoints[i];
            if (codepoint == '\n')
            {
                EndLine(start, i);
                start = i + 1;
                x = 0f;
                breakAfter = -1;
                i++;
                continue;
            }
            var advance = flatAdvances[i];
            if (x + advance > maxWidth + 0.001f && i > start && codepoint != ' ')
            {
                var cut = breakAfter >= start ? breakAfter + 1 : i;
                EndLine(start, cut);
                start = cut;
                // A wrapped line does not start with the spaces it broke at.
                while (start < flatCodepoints.Count && flatCodepoints[start] == ' ')
                    start++;
                breakAfter = -1;
                x = 0f;
                i = start;
                continue;
            }
            if (IsWide(codepoint) && i > start)
                breakAfter = Math.Max(breakAfter, i - 1);
            x += advance;
            if (codepoint == ' ' || IsWide(codepoint))
                breakAfter = i;
            i++;
        }
        EndLine(start, flatCodepoints.Count);
    }

    void EndLine(int start, int end)
    {
        // Trailing spaces neither show nor count for alignment.
        var last = end;
        while (last > start && flatCodepoints[last - 1] == ' ')
            last--;
        var width = 0f;
        for (var i = start; i < last; i++)
            width += flatAdvances[i];
        lines.Add(new LineSpan(start, last - start));
        lineWidths.Add(width);
    }

    readonly record struct LineSpan(int First, int Count);
}

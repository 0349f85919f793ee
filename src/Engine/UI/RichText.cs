using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Splits a text with colour tags, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA), into
/// runs of one colour. Tags nest. A tag that cannot be read, and a closing tag with nothing open,
/// are kept as plain text so nothing the author wrote disappears; a tag left open colours the rest.
/// The runs are slices of the source (the characters between two read tags always lie side by
/// side), so parsing makes no strings.
/// </summary>
public static class RichText
{
    const string OpenPrefix = "<color=";
    const string CloseTag = "</color>";

    // Kept per thread between parses, so reading a tagged text again allocates nothing.
    [ThreadStatic]
    [ProcessWide("a scratch buffer emptied before every use")]
    static List<Color>? openBuffer;

    /// <summary>Adds the runs of a text to a list (which is not cleared first).</summary>
    public static void Parse(string? source, List<TextRun> into) => Parse((source ?? "").AsMemory(), into);

    /// <summary>Adds the runs of some characters to a list (which is not cleared first); the runs are slices of them.</summary>
    public static void Parse(ReadOnlyMemory<char> source, List<TextRun> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (source.IsEmpty)
            return;
        var chars = source.Span;
        // Counters and most labels carry no tag: one run of the text itself.
        if (!chars.Contains('<'))
        {
            into.Add(new TextRun(source, Color.white, false));
            return;
        }
        var open = openBuffer ??= [];
        open.Clear();
        var pending = 0;
        var i = 0;
        while (i < chars.Length)
        {
            if (chars[i] == '<')
            {
                if (TryOpen(chars, i, out var color, out var length))
                {
                    Flush(source, pending, i, open, into);
                    open.Add(color);
                    i += length;
                    pending = i;
                    continue;
                }
                if (open.Count > 0 && At(chars, i, CloseTag))
                {
                    Flush(source, pending, i, open, into);
                    open.RemoveAt(open.Count - 1);
                    i += CloseTag.Length;
                    pending = i;
                    continue;
                }
            }
            i++;
        }
        Flush(source, pending, chars.Length, open, into);
    }

    /// <summary>The text without its colour tags.</summary>
    public static string StripTags(string? source)
    {
        var runs = new List<TextRun>();
        Parse(source, runs);
        if (runs.Count == 1)
            return runs[0].Text;
        var plain = new System.Text.StringBuilder();
        foreach (var run in runs)
            plain.Append(run.Chars.Span);
        return plain.ToString();
    }

    static bool TryOpen(ReadOnlySpan<char> source, int at, out Color color, out int length)
    {
        color = Color.white;
        length = 0;
        if (!At(source, at, OpenPrefix))
            return false;
        var valueStart = at + OpenPrefix.Length;
        var end = source[valueStart..].IndexOf('>');
        if (end < 0)
            return false;
        end += valueStart;
        var value = source[valueStart..end].Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out color))
            return false;
        length = end + 1 - at;
        return true;
    }

    static bool At(ReadOnlySpan<char> source, int at, string tag) =>
        source.Length - at >= tag.Length && source.Slice(at, tag.Length).Equals(tag, StringComparison.OrdinalIgnoreCase);

    static void Flush(ReadOnlyMemory<char> source, int start, int end, List<Color> open, List<TextRun> into)
    {
        if (end <= start)
            return;
        var chars = source[start..end];
        into.Add(open.Count == 0 ? new TextRun(chars, Color.white, false) : new TextRun(chars, open[^1], true));
    }
}

using System.Text;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Splits a text with colour tags, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA), into
/// runs of one colour. Tags nest. A tag that cannot be read, and a closing tag with nothing open,
/// are kept as plain text so nothing the author wrote disappears; a tag left open colours the rest.
/// </summary>
public static class RichText
{
    const string OpenPrefix = "<color=";
    const string CloseTag = "</color>";

    // Kept per thread between parses, so reading a tagged text again only builds its run strings.
    [ThreadStatic]
    [ProcessWide("a scratch buffer emptied before every use")]
    static List<Color>? openBuffer;

    [ThreadStatic]
    [ProcessWide("a scratch buffer emptied before every use")]
    static StringBuilder? pendingBuffer;

    /// <summary>Adds the runs of a text to a list (which is not cleared first).</summary>
    public static void Parse(string? source, List<TextRun> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (string.IsNullOrEmpty(source))
            return;
        // Counters and most labels carry no tag: one run of the text itself, nothing to build.
        if (!source.Contains('<', StringComparison.Ordinal))
        {
            into.Add(new TextRun(source, Color.white, false));
            return;
        }
        var open = openBuffer ??= [];
        var pending = pendingBuffer ??= new StringBuilder();
        open.Clear();
        pending.Clear();
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                if (TryOpen(source, i, out var color, out var length))
                {
                    Flush(pending, open, into);
                    open.Add(color);
                    i += length;
                    continue;
                }
                if (open.Count > 0 && At(source, i, CloseTag))
                {
                    Flush(pending, open, into);
                    open.RemoveAt(open.Count - 1);
                    i += CloseTag.Length;
                    continue;
                }
            }
            pending.Append(source[i]);
            i++;
        }
        Flush(pending, open, into);
    }

    /// <summary>The text without its colour tags.</summary>
    public static string StripTags(string? source)
    {
        var runs = new List<TextRun>();
        Parse(source, runs);
        if (runs.Count == 1)
            return runs[0].Text;
        var plain = new StringBuilder();
        foreach (var run in runs)
            plain.Append(run.Text);
        return plain.ToString();
    }

    static bool TryOpen(string source, int at, out Color color, out int length)
    {
        color = Color.white;
        length = 0;
        if (!At(source, at, OpenPrefix))
            return false;
        var valueStart = at + OpenPrefix.Length;
        var end = source.IndexOf('>', valueStart);
        if (end < 0)
            return false;
        var value = source.AsSpan(valueStart, end - valueStart).Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value.ToString(), out color))
            return false;
        length = end + 1 - at;
        return true;
    }

    static bool At(string source, int at, string tag) =>
        source.Length - at >= tag.Length && string.Compare(source, at, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;

    static void Flush(StringBuilder pending, List<Color> open, List<TextRun> into)
    {
        if (pending.Length == 0)
            return;
        var text = pending.ToString();
        pending.Clear();
        into.Add(open.Count == 0 ? new TextRun(text, Color.white, false) : new TextRun(text, open[^1], true));
    }
}

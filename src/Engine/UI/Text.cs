using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label. The renderer lays the words out with its font: <see cref="fontSize"/> in canvas
/// units (times <see cref="Graphic.GetPixelsPerUnit"/> on screen), <see cref="alignment"/> inside the
/// rectangle, wrapping and overflow as set, an optional outline or drop shadow in
/// <see cref="effectColor"/>. With <see cref="supportRichText"/> the colour tags are read into
/// <see cref="runs"/>; a tagged run's opacity is the tag's times the text's own.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<TextRun> parsed = [];
    readonly TextLayout layout = new();
    LayoutKey laidOutFor;
    bool layoutStale = true;
    // The characters are the text; the string is made from them only when someone reads it.
    char[] chars = [];
    int length;
    string? content = "";
    bool richText = true;
    bool runsStale = true;
    int size = 14;

    /// <summary>
    /// The text, with colour tags when rich text is on; never null. Reading it after
    /// <see cref="SetText"/> makes the string once.
    /// </summary>
    public string text
    {
        get => content ??= new string(chars, 0, length);
        set
        {
            value ??= "";
            if (value.AsSpan().SequenceEqual(AsSpan()))
            {
                content ??= value;
                return;
            }
            Store(value);
            content = value;
        }
    }

    /// <summary>
    /// Sets the text from characters (a figure written into a buffer) without making a string:
    /// counters that change every frame rewrite their label through this. Same characters, no change.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(AsSpan()))
            return;
        Store(value);
        content = null;
    }

    /// <summary>The text's characters, valid until it changes; frame code reads these instead of <see cref="text"/>.</summary>
    public ReadOnlySpan<char> AsSpan() => chars.AsSpan(0, length);

    void Store(ReadOnlySpan<char> value)
    {
        // A longer text gets a new buffer; runs handed out before keep the old characters.
        if (value.Length > chars.Length)
            chars = new char[Math.Max(value.Length, Math.Min(chars.Length * 2, 1 << 20))];
        value.CopyTo(chars);
        length = value.Length;
        runsStale = true;
        layoutStale = true;
    }

    /// <summary>Font size in canvas units; at least 1.</summary>
    public int fontSize
    {
        get => size;
        set => size = Math.Max(1, value);
    }

    /// <summary>Where the lines sit inside the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wrap long lines or let them run past the edges.</summary>
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Drop or draw the lines below the bottom edge.</summary>
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Whether colour tags are read; when off they show as written.</summary>
    public bool supportRichText
    {
        get => richText;
        set
        {
            if (richText == value)
                return;
            richText = value;
            runsStale = true;
            layoutStale = true;
        }
    }

    /// <summary>Whether the letters get an outline.</summary>
    public bool outline { get; set; }

    /// <summary>Whether the letters get a drop shadow.</summary>
    public bool shadow { get; set; }

    /// <summary>Colour of the outline or shadow.</summary>
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the outline or shadow in canvas units (x right, y up).</summary>
    public System.Numerics.Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>The text in runs of one colour, read again only when the text changes.</summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (runsStale)
                Reparse();
            return parsed;
        }
    }

    /// <summary>The colour to draw a run with: its tag's colour or the text's, with tint and group opacity.</summary>
    public Color GetRunDrawColor(in TextRun run)
    {
        if (!run.HasColor)
            return GetDrawColor();
        var c = run.Color * GetTint();
        return c.WithAlpha(c.a * color.a * CanvasGroup.GetInheritedAlpha(transform));
    }

    /// <summary>
    /// The characters placed in the rectangle with a measurer (the drawing font, or the estimate
    /// headless). Laid out again only when the text, its settings, its size or the measurer change.
    /// </summary>
    public TextLayout GetLayout(ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        var key = new LayoutKey(measurer, rectTransform.rect.size, size, lineSpacing, alignment, horizontalOverflow, verticalOverflow);
        if (layoutStale || runsStale || key != laidOutFor)
        {
            layout.Build(runs, size, lineSpacing, alignment, horizontalOverflow, verticalOverflow, key.Size, measurer);
            laidOutFor = key;
            layoutStale = false;
        }
        return layout;
    }

    /// <summary>The size the text needs with a measurer when nothing wraps: its widest line and its line count times the line height.</summary>
    public System.Numerics.Vector2 GetPreferredSize(ITextMeasurer measurer)
    {
        var wrapped = horizontalOverflow;
        var truncated = verticalOverflow;
        horizontalOverflow = HorizontalWrapMode.Overflow;
        verticalOverflow = VerticalWrapMode.Overflow;
        var laid = GetLayout(measurer);
        var preferred = new System.Numerics.Vector2(laid.Width, laid.Height);
        horizontalOverflow = wrapped;
        verticalOverflow = truncated;
        return preferred;
    }

    void Reparse()
    {
        parsed.Clear();
        var source = chars.AsMemory(0, length);
        if (richText)
            RichText.Parse(source, parsed);
        else if (length > 0)
            parsed.Add(new TextRun(source, Color.white, false));
        runsStale = false;
    }

    readonly record struct LayoutKey(ITextMeasurer? Measurer, System.Numerics.Vector2 Size, int FontSize, float LineSpacing,
        TextAnchor Alignment, HorizontalWrapMode Wrap, VerticalWrapMode Overflow);
}

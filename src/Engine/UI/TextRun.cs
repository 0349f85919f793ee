using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A stretch of a text drawn in one colour: the colour of a rich-text tag, or the text's own colour
/// when <see cref="HasColor"/> is false. Line breaks stay inside the runs. The characters are a
/// slice of the text they were read from, so splitting a text makes no strings; a label's runs
/// hold until its text changes.
/// </summary>
public readonly struct TextRun
{
    /// <summary>A run of the given characters.</summary>
    public TextRun(ReadOnlyMemory<char> chars, Color color, bool hasColor)
    {
        Chars = chars;
        Color = color;
        HasColor = hasColor;
    }

    /// <summary>A run of a whole string.</summary>
    public TextRun(string text, Color color, bool hasColor)
        : this((text ?? "").AsMemory(), color, hasColor)
    {
    }

    /// <summary>The run's characters.</summary>
    public ReadOnlyMemory<char> Chars { get; }

    /// <summary>The tag's colour, when <see cref="HasColor"/>.</summary>
    public Color Color { get; }

    /// <summary>Whether a tag colours the run.</summary>
    public bool HasColor { get; }

    /// <summary>The run's characters as a new string (for reading, not for frame code).</summary>
    public string Text => Chars.ToString();
}

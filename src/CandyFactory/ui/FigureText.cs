using Engine.UI;

/// <summary>
/// What a label was last written from: a format (the language table's text, so a change of language
/// counts as a change) and up to two figures. A window asks <see cref="Changed"/> before building a
/// label's text, so showing it again with the same figures makes no new string.
/// </summary>
public sealed class FigureText
{
    bool written;
    string? format;
    double first;
    double second;

    /// <summary>
    /// Whether <paramref name="label"/> must be written: it exists and the format or a figure differs
    /// from the last time. A true answer records the new ones.
    /// </summary>
    public bool Changed(Text? label, string? format, double first, double second = 0d)
    {
        if (label == null)
            return false;
        if (written && ReferenceEquals(format, this.format) && first.Equals(this.first) && second.Equals(this.second))
            return false;
        written = true;
        this.format = format;
        this.first = first;
        this.second = second;
        return true;
    }

    /// <summary>Forgets what was written, so the next <see cref="Changed"/> is true.</summary>
    public void Forget()
    {
        written = false;
        format = null;
    }
}

using System.Globalization;
using Engine.Storage;

/// <summary>
/// The one text form of a double, shared by stored values and displayed amounts: general format
/// with 15 significant digits and "." as decimal separator, whatever the machine's culture
/// ("G15" in en-US): 0, 1234.5, 1E+15, 1E-05, 1.23456789012346E+17. Negative zero is written
/// as 0, so a rounded-away negative amount never shows as "-0". It is the store's
/// <see cref="NumberText"/>, so a saved double and a shown one are written alike.
/// </summary>
public static class DoubleText
{
    /// <summary>The culture every number is written and read in.</summary>
    public static readonly CultureInfo Culture = NumberText.Culture;

    /// <summary>The number format of <see cref="Culture"/>.</summary>
    public static readonly NumberFormatInfo NumberFormat = NumberText.NumberFormat;

    /// <summary>The format string: 15 significant digits, general notation.</summary>
    public const string Pattern = NumberText.Pattern;

    /// <summary>The longest text <see cref="TryWrite"/> produces ("-1.23456789012346E-308").</summary>
    public const int MaxLength = NumberText.MaxLength;

    /// <summary>The text of a value.</summary>
    public static string ToText(double value) => NumberText.ToText(value);

    /// <summary>Writes the text of a value into a buffer of at least <see cref="MaxLength"/> characters.</summary>
    public static bool TryWrite(double value, Span<char> destination, out int written) => NumberText.TryWrite(value, destination, out written);

    /// <summary>
    /// Reads a text written by <see cref="ToText"/>. Group separators are refused, so a text written
    /// in another culture ("1,5") fails instead of reading as 15. The largest doubles are written
    /// rounded up past the largest double; such a text reads as the largest double, not infinity.
    /// </summary>
    public static bool TryParse(string? text, out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, NumberFormat, out value))
            return false;
        if (double.IsInfinity(value) && text.AsSpan().IndexOfAnyInRange('0', '9') >= 0)
            value = value > 0 ? double.MaxValue : double.MinValue;
        return true;
    }
}

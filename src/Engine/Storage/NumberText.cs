using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// The text form in which numbers are stored as strings: a double in general format with 15
/// significant digits and "." as decimal separator, whatever the machine's culture ("G15" in
/// en-US: 0, 1234.5, 1E+15, 1E-05, 1.23456789012346E+17; negative zero is written as 0), a 64-bit
/// integer in plain decimal digits.
/// </summary>
public static class NumberText
{
    /// <summary>The culture every number is written and read in.</summary>
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The number format of <see cref="Culture"/>.</summary>
    public static readonly NumberFormatInfo NumberFormat = Culture.NumberFormat;

    /// <summary>The format string of a double: 15 significant digits, general notation.</summary>
    public const string Pattern = "G15";

    /// <summary>The longest text a double or a 64-bit integer is written as ("-1.23456789012346E-308").</summary>
    public const int MaxLength = 24;

    /// <summary>The text of a double.</summary>
    public static string ToText(double value) => WithoutNegativeZero(value).ToString(Pattern, NumberFormat);

    /// <summary>The text of a 64-bit integer.</summary>
    public static string ToText(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the text of a double into a buffer of at least <see cref="MaxLength"/> characters.</summary>
    public static bool TryWrite(double value, Span<char> destination, out int written) =>
        WithoutNegativeZero(value).TryFormat(destination, out written, Pattern, NumberFormat);

    /// <summary>-0 + 0 is +0; every other value is unchanged.</summary>
    public static double WithoutNegativeZero(double value) => value + 0d;
}

using System.Globalization;

/// <summary>
/// The range checks a table row makes of its figures when it is loaded. Each returns null when the
/// value is fine, or a sentence naming the field and what it must be, for the loader's message.
/// </summary>
public static class ConfigValueCheck
{
    /// <summary>A price, a rate or a production figure: a finite number of 0 or more.</summary>
    public static string? NotNegative(double value, string field) =>
        double.IsFinite(value) && value >= 0 ? null : Fault(field, Text(value), "a finite number of 0 or more");

    /// <summary>A figure that may be below 0 but must be a number.</summary>
    public static string? Finite(double value, string field) =>
        double.IsFinite(value) ? null : Fault(field, Text(value), "a finite number");

    /// <summary>A level cap, a price in whole units, a count: 0 or more.</summary>
    public static string? NotNegative(int value, string field) =>
        value >= 0 ? null : Fault(field, value.ToString(CultureInfo.InvariantCulture), "a whole number of 0 or more");

    /// <summary>Every entry of a list of rates: a finite number of 0 or more.</summary>
    public static string? NotNegative(List<float> values, string field)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (NotNegative(values[i], field + "[" + i.ToString(CultureInfo.InvariantCulture) + "]") is string fault)
                return fault;
        }
        return null;
    }

    static string Fault(string field, string value, string expected) =>
        "the field " + field + " is " + value + ", but it must be " + expected;

    static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}

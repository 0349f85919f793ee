namespace Engine.Storage;

/// <summary>
/// One stored value: its kind and the field of that kind. A string may be held as what it is the
/// text of (<see cref="TextForm"/> other than <see cref="StoredTextForm.None"/>): a number or an
/// <see cref="IPreferenceText"/>. It is stored and read as that text, but the text is made only
/// when it is read or written to a file, so a value that changes every frame makes no string
/// every frame.
/// </summary>
public readonly record struct PreferenceValue(
    PreferenceKind Kind,
    int IntValue,
    float FloatValue,
    string? StringValue,
    StoredTextForm TextForm = StoredTextForm.None,
    double NumberValue = 0d,
    long WholeValue = 0L,
    IPreferenceText? TextSource = null)
{
    /// <summary>An int value.</summary>
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, null);

    /// <summary>A float value.</summary>
    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>A string value.</summary>
    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>A string value that is the <see cref="NumberText"/> form of a double.</summary>
    public static PreferenceValue OfNumberText(double value) =>
        new(PreferenceKind.String, 0, 0f, null, StoredTextForm.Double, NumberText.WithoutNegativeZero(value));

    /// <summary>A string value that is the decimal text of a 64-bit integer.</summary>
    public static PreferenceValue OfNumberText(long value) => new(PreferenceKind.String, 0, 0f, null, StoredTextForm.Whole, 0d, value);

    /// <summary>A string value that is the text of a source, asked for when needed.</summary>
    public static PreferenceValue OfText(IPreferenceText source) =>
        new(PreferenceKind.String, 0, 0f, null, StoredTextForm.Source, 0d, 0L, source ?? throw new ArgumentNullException(nameof(source)));

    /// <summary>The text of a string value, made from what it holds; null for other kinds.</summary>
    public string? Text => Kind != PreferenceKind.String ? null : TextForm switch
    {
        StoredTextForm.Double => NumberText.ToText(NumberValue),
        StoredTextForm.Whole => NumberText.ToText(WholeValue),
        StoredTextForm.Source => TextSource!.ToText(),
        _ => StringValue ?? string.Empty,
    };
}

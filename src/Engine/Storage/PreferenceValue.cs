namespace Engine.Storage;

/// <summary>One stored value: its kind and the field of that kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string? StringValue)
{
    /// <summary>An int value.</summary>
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, null);

    /// <summary>A float value.</summary>
    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>A string value.</summary>
    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, 0f, value);
}

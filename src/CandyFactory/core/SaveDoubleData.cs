/// <summary>
/// A stored double, kept as its <see cref="DoubleText"/> form (15 significant digits), so a value
/// with more digits comes back rounded after a restart; a missing key gives the default rounded
/// the same way. A stored text that is not a number is reported and the default is used in
/// memory; the stored text stays untouched until the value is next changed.
/// </summary>
public class SaveDoubleData : SaveData<double>
{
    /// <summary>A value that announces nothing.</summary>
    public SaveDoubleData(string key, double defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveDoubleData(string key, double defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetString(saveKey, DoubleText.ToText(data));

    /// <inheritdoc />
    protected override double GetLocalValue(double defaultValue)
    {
        var defaultText = DoubleText.ToText(defaultValue);
        var text = LocalSave.GetString(saveKey, defaultText);
        if (DoubleText.TryParse(text, out var value))
            return value;
        DoubleText.TryParse(defaultText, out value);
        ErrLog("cannot read the stored value of key:" + saveKey + " text:\"" + text + "\", using the default " + defaultText
            + " and keeping the stored text until the value changes");
        return value;
    }

    /// <inheritdoc />
    protected override bool IsSame(double current, double value) => current == value;

    /// <summary>
    /// A sum past the largest number is held at it, and a value that is not a number keeps the
    /// previous one, so neither memory nor the save ever holds infinity or NaN.
    /// </summary>
    protected override double Settle(double value)
    {
        if (double.IsNaN(value))
        {
            ErrLog("a value that is not a number for key:" + saveKey + "; the value " + DoubleText.ToText(data) + " is kept");
            return data;
        }
        return Math.Clamp(value, double.MinValue, double.MaxValue);
    }
}

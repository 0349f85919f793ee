/// <summary>
/// A stored double, kept as its <see cref="DoubleText"/> form (15 significant digits), so a value
/// with more digits comes back rounded after a restart; a missing key gives the default rounded
/// the same way. A stored text that is not a number, or (for a value with a range, like the
/// wallet's gold) a number outside its range, NaN or an infinity, is refused: the default is used
/// in memory, the log says so, and the text is kept under "key.unreadable" so writing the value
/// later loses nothing.
/// </summary>
public class SaveDoubleData : SaveData<double>
{
    readonly double minimum = double.MinValue;
    readonly double maximum = double.MaxValue;
    readonly bool checksRange;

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

    /// <summary>A value whose stored number must be finite and within [minimum, maximum].</summary>
    public SaveDoubleData(string key, double defaultValue, EventEnum changeEvent, double minimum, double maximum)
        : base(key, defaultValue, changeEvent, readNow: false)
    {
        this.minimum = minimum;
        this.maximum = maximum;
        checksRange = true;
        SetDefault(key, defaultValue);
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetNumberText(saveKey, data);

    /// <inheritdoc />
    protected override double GetLocalValue(double defaultValue)
    {
        var defaultText = DoubleText.ToText(defaultValue);
        var text = LocalSave.GetString(saveKey, defaultText);
        string why;
        if (!DoubleText.TryParse(text, out var value))
            why = "it is not a number";
        else if (checksRange && !(double.IsFinite(value) && value >= minimum && value <= maximum))
            why = "it is not a finite number from " + DoubleText.ToText(minimum) + " to " + DoubleText.ToText(maximum);
        else
            return value;
        DoubleText.TryParse(defaultText, out value);
        var asideKey = LocalSave.KeepAside(saveKey, text);
        ErrLog("cannot read the stored value of key:" + saveKey + " text:\"" + text + "\" (" + why + "), using the default " + defaultText
            + "; the stored text is kept under key:" + asideKey);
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

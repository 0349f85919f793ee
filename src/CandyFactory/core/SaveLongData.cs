using System.Globalization;

/// <summary>
/// A stored 64-bit integer, kept as its decimal text because the store has no 64-bit kind.
/// A stored text that is not a whole number, or lies outside the value's range (a stored moment
/// must be a real date), is refused: the default is used in memory, the log says so, and the text
/// is kept under "key.unreadable" so writing the value later loses nothing.
/// </summary>
public class SaveLongData : SaveData<long>
{
    /// <summary>The smallest stored moment: 0001-01-01 00:00, in ticks.</summary>
    public const long MomentMinimum = 0L;

    /// <summary>The largest stored moment: the last tick of 9999-12-31.</summary>
    public const long MomentMaximum = 3155378975999999999L;

    readonly long minimum = long.MinValue;
    readonly long maximum = long.MaxValue;

    /// <summary>A value that announces nothing.</summary>
    public SaveLongData(string key, long defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveLongData(string key, long defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <summary>A value whose stored number must lie within [minimum, maximum].</summary>
    public SaveLongData(string key, long defaultValue, long minimum, long maximum)
        : base(key, defaultValue, EventEnum.None, readNow: false)
    {
        this.minimum = minimum;
        this.maximum = maximum;
        SetDefault(key, defaultValue);
    }

    /// <summary>A stored moment in ticks: refused unless it is a real date, so time arithmetic on it cannot wrap.</summary>
    public static SaveLongData Moment(string key, long defaultValue) => new(key, defaultValue, MomentMinimum, MomentMaximum);

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetNumberText(saveKey, data);

    /// <inheritdoc />
    protected override long GetLocalValue(long defaultValue)
    {
        if (!LocalSave.HasKey(saveKey))
            return defaultValue;
        var text = LocalSave.GetString(saveKey, defaultValue.ToString(CultureInfo.InvariantCulture));
        string why;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            why = "it is not a whole number";
        else if (value < minimum || value > maximum)
            why = "it is outside " + minimum.ToString(CultureInfo.InvariantCulture) + " to " + maximum.ToString(CultureInfo.InvariantCulture);
        else
            return value;
        var asideKey = LocalSave.KeepAside(saveKey, text);
        ErrLog("cannot read the stored value of key:" + saveKey + " text:\"" + text + "\" (" + why + "), using the default " + defaultValue
            + "; the stored text is kept under key:" + asideKey);
        return defaultValue;
    }

    /// <inheritdoc />
    protected override bool IsSame(long current, long value) => current == value;
}

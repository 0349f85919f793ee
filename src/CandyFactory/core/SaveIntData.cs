using System.Globalization;

/// <summary>
/// A stored 32-bit integer. One with a range (the wallet's diamonds) refuses a stored number
/// outside it: the default is used, the log says so, and the number is kept under "key.unreadable".
/// </summary>
public class SaveIntData : SaveData<int>
{
    readonly int minimum = int.MinValue;
    readonly int maximum = int.MaxValue;

    /// <summary>A value that announces nothing.</summary>
    public SaveIntData(string key, int defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveIntData(string key, int defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <summary>A value whose stored number must lie within [minimum, maximum].</summary>
    public SaveIntData(string key, int defaultValue, EventEnum changeEvent, int minimum, int maximum)
        : base(key, defaultValue, changeEvent, readNow: false)
    {
        this.minimum = minimum;
        this.maximum = maximum;
        SetDefault(key, defaultValue);
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetInt(saveKey, data);

    /// <inheritdoc />
    protected override int GetLocalValue(int defaultValue)
    {
        var value = LocalSave.GetInt(saveKey, defaultValue);
        if (value >= minimum && value <= maximum)
            return value;
        var text = value.ToString(CultureInfo.InvariantCulture);
        var asideKey = LocalSave.KeepAside(saveKey, text);
        ErrLog("cannot read the stored value of key:" + saveKey + " number:" + text + " (it is outside "
            + minimum.ToString(CultureInfo.InvariantCulture) + " to " + maximum.ToString(CultureInfo.InvariantCulture)
            + "), using the default " + defaultValue + "; the stored number is kept under key:" + asideKey);
        return defaultValue;
    }

    /// <inheritdoc />
    protected override bool IsSame(int current, int value) => current == value;
}

using System.Globalization;

/// <summary>
/// A stored 64-bit integer, kept as its decimal text because the store has no 64-bit kind.
/// A stored text that is not a whole number is reported and the default is used in memory; the
/// stored text stays untouched until the value is next changed, so nothing is overwritten unseen.
/// </summary>
public class SaveLongData : SaveData<long>
{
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

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetString(saveKey, data.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc />
    protected override long GetLocalValue(long defaultValue)
    {
        if (!LocalSave.HasKey(saveKey))
            return defaultValue;
        var text = LocalSave.GetString(saveKey, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        ErrLog("cannot read the stored value of key:" + saveKey + " text:\"" + text + "\", using the default " + defaultValue
            + " and keeping the stored text until the value changes");
        return defaultValue;
    }

    /// <inheritdoc />
    protected override bool IsSame(long current, long value) => current == value;
}

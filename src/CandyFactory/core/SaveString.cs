/// <summary>A stored string; a null value is written as the empty string.</summary>
public class SaveString : SaveData<string>
{
    /// <summary>A value that announces nothing.</summary>
    public SaveString(string key, string defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveString(string key, string defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetString(saveKey, data ?? "");

    /// <inheritdoc />
    protected override string GetLocalValue(string defaultValue) => LocalSave.GetString(saveKey, defaultValue);

    /// <inheritdoc />
    protected override bool IsSame(string current, string value) => string.Equals(current, value, StringComparison.Ordinal);
}

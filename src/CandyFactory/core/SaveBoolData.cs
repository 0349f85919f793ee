/// <summary>A stored truth value: the integer 1 for true, 0 for false; any stored integer but 1 reads false.</summary>
public class SaveBoolData : SaveData<bool>
{
    /// <summary>A value that announces nothing.</summary>
    public SaveBoolData(string key, bool defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveBoolData(string key, bool defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetBool(saveKey, data);

    /// <inheritdoc />
    protected override bool GetLocalValue(bool defaultValue) => LocalSave.GetBool(saveKey, defaultValue);

    /// <inheritdoc />
    protected override bool IsSame(bool current, bool value) => current == value;
}

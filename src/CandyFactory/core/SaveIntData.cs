/// <summary>A stored 32-bit integer.</summary>
public class SaveIntData : SaveData<int>
{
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

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetInt(saveKey, data);

    /// <inheritdoc />
    protected override int GetLocalValue(int defaultValue) => LocalSave.GetInt(saveKey, defaultValue);

    /// <inheritdoc />
    protected override bool IsSame(int current, int value) => current == value;
}

/// <summary>A stored 32-bit float.</summary>
public class SaveFloatData : SaveData<float>
{
    /// <summary>A value that announces nothing.</summary>
    public SaveFloatData(string key, float defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveFloatData(string key, float defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetFloat(saveKey, data);

    /// <inheritdoc />
    protected override float GetLocalValue(float defaultValue) => LocalSave.GetFloat(saveKey, defaultValue);

    /// <inheritdoc />
    protected override bool IsSame(float current, float value) => current == value;
}

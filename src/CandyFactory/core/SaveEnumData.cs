/// <summary>
/// A stored enumeration member, kept as its member name. Only an exact, case-sensitive member
/// name reads back: a number ("3") or another casing is not a name, so it is reported with
/// "枚举转换发送错误 stringValue:" and the default is used; the stored entry stays until the
/// value is next changed.
/// </summary>
public class SaveEnumData<T> : SaveData<T> where T : struct, Enum
{
    /// <summary>A value that announces nothing.</summary>
    public SaveEnumData(string key, T defaultValue)
        : base(key, defaultValue)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    public SaveEnumData(string key, T defaultValue, EventEnum changeEvent)
        : base(key, defaultValue, changeEvent)
    {
    }

    /// <inheritdoc />
    public override void SetLocalValue() => LocalSave.SetString(saveKey, data.ToString());

    /// <inheritdoc />
    protected override T GetLocalValue(T defaultValue)
    {
        var text = LocalSave.GetString(saveKey, defaultValue.ToString());
        if (Array.IndexOf(Enum.GetNames<T>(), text) >= 0)
            return Enum.Parse<T>(text, ignoreCase: false);
        ErrLog("枚举转换发送错误 stringValue:" + text);
        return defaultValue;
    }
}

/// <summary>
/// A persistent value of type T: read from the store when created, held in memory, marked dirty
/// when changed and written by <see cref="LocalSave"/> at the end of the frame, so several changes
/// in one frame cost one write of the last value. When it has a change event, every change emits
/// it with (saveKey, new value, previous value) before <see cref="SetValue"/> returns.
/// </summary>
public abstract class SaveData<T> : BaseSaveData
{
    /// <summary>The event emitted on every change; <see cref="EventEnum.None"/> emits nothing.</summary>
    protected EventEnum changeEvent;

    /// <summary>The store key.</summary>
    protected string saveKey = "";

    /// <summary>The current value.</summary>
    protected T data = default!;

    /// <summary>The value used when the store has no entry for the key.</summary>
    protected T defaultValue = default!;

    /// <summary>A value that announces nothing.</summary>
    protected SaveData(string key, T defaultValue)
        : this(key, defaultValue, EventEnum.None)
    {
    }

    /// <summary>A value that emits the given event on every change.</summary>
    protected SaveData(string key, T defaultValue, EventEnum changeEvent)
        : this(key, defaultValue, changeEvent, readNow: true)
    {
    }

    /// <summary>
    /// A value whose reading waits for the derived class (one that checks a range must first know
    /// it): it calls <see cref="SetDefault"/> itself when <paramref name="readNow"/> is false.
    /// </summary>
    protected SaveData(string key, T defaultValue, EventEnum changeEvent, bool readNow)
    {
        LocalSave.Instance.Add(this);
        saveKey = key ?? "";
        this.defaultValue = defaultValue;
        if (readNow)
            SetDefault(key!, defaultValue);
        this.changeEvent = changeEvent;
    }

    /// <summary>The current value.</summary>
    public T Data => data;

    /// <summary>The store key.</summary>
    public string SaveKey => saveKey;

    /// <summary>The value used when the store has no entry for the key.</summary>
    public T DefaultValue => defaultValue;

    /// <summary>The event emitted on every change.</summary>
    public EventEnum ChangeEvent => changeEvent;

    /// <summary>Binds the value to a key and default, and reads it from the store.</summary>
    public void SetDefault(string key, T defaultValue)
    {
        saveKey = key ?? "";
        this.defaultValue = defaultValue;
        data = GetLocalValue(defaultValue);
    }

    /// <summary>Changes the value; setting what it already holds marks nothing and emits nothing.</summary>
    public void SetValue(T value)
    {
        value = Settle(value);
        if (IsSame(data, value))
            return;
        var previous = data;
        data = value;
        isNeedSave = true;
        if (changeEvent != EventEnum.None)
            EventManager.Instance.EmitEvent(changeEvent, saveKey, value, previous);
    }

    /// <inheritdoc />
    public override void DeleteAll() => data = GetLocalValue(defaultValue);

    /// <summary>Reads the value from the store, or gives the default.</summary>
    protected abstract T GetLocalValue(T defaultValue);

    /// <summary>The value as it may be kept: a kind of value can refuse or bound what it cannot store.</summary>
    protected virtual T Settle(T value) => value;

    /// <summary>Whether a new value counts as no change.</summary>
    protected virtual bool IsSame(T current, T value) => EqualityComparer<T>.Default.Equals(current, value);
}

/// <summary>
/// A persistent value bound to one key of the preference store. It is clean or dirty; the save
/// store writes a dirty value at the end of the frame and makes it clean.
/// </summary>
public abstract class BaseSaveData : LogClass
{
    /// <summary>Set by every change of the value, cleared when the value is written.</summary>
    protected bool isNeedSave;

    /// <summary>Whether the value changed since it was last written.</summary>
    public bool IsNeedSave => isNeedSave;

    /// <summary>Writes the in-memory value to the store.</summary>
    public abstract void SetLocalValue();

    /// <summary>Writes the value if it changed since the last write.</summary>
    public virtual void OnUpdate()
    {
        if (!isNeedSave)
            return;
        isNeedSave = false;
        SetLocalValue();
    }

    /// <summary>Re-reads the value from the store (its default when the key is gone); the dirty mark stays.</summary>
    public abstract void DeleteAll();
}

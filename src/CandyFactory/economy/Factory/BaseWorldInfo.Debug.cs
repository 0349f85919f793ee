/// <summary>The debug start's way into a factory.</summary>
public abstract partial class BaseWorldInfo
{
    /// <summary>Opens the factory without price or countdown (debug).</summary>
    public void SetDebugUnlocked()
    {
        if (isUnlock.Data)
            return;
        isUnlock.SetValue(true);
        endUnlockTime.SetValue(0L);
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, configInfo.ID);
    }
}

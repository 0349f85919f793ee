/// <summary>The debug start's way into a workshop.</summary>
public abstract partial class BasePlantInfo
{
    /// <summary>Unlocks the workshop (or locks it) at a level from 1 to the highest, and tells the scene (debug).</summary>
    public void SetDebugState(bool unlocked, int level)
    {
        isUnlock.SetValue(unlocked);
        valueLevel.SetValue(Math.Clamp(level, 1, MAXLEVEL));
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, configInfo.ID);
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResearchChange);
    }
}

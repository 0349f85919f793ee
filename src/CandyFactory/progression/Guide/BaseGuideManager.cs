/// <summary>
/// A step-wise guide: one stored step that only moves forward, and a stored done flag per step.
/// Emits Guide_RefreshFactory whenever the step advances.
/// </summary>
public abstract class BaseGuideManager : LogClass
{
    /// <summary>The current step, stored under "GuideInfo".</summary>
    protected readonly SaveEnumData<GuideProgress> guideData;

    /// <summary>The record of every step the guide knows.</summary>
    protected readonly Dictionary<GuideProgress, Guide> guideDict;

    /// <summary>Builds a record per step; a fresh install starts on the first step of the list.</summary>
    protected BaseGuideManager(IReadOnlyList<GuideProgress> steps)
    {
        guideDict = new Dictionary<GuideProgress, Guide>(new GuideProgressEnumComparer());
        foreach (var step in steps)
            guideDict[step] = new Guide(step);
        guideData = new SaveEnumData<GuideProgress>("GuideInfo", steps.Count > 0 ? steps[0] : GuideProgress.None);
    }

    /// <summary>The current step.</summary>
    public GuideProgress guideProgress => guideData.Data;

    /// <summary>The done flag of the current step; false for a step without a record.</summary>
    public bool isComplete => GetGuide(guideData.Data)?.IsComplete ?? false;

    /// <summary>The step's record, or null.</summary>
    public Guide? GetGuide(GuideProgress guide) => guideDict.TryGetValue(guide, out var record) ? record : null;

    /// <summary>Moves to a later step; the current step or an earlier one is ignored.</summary>
    public void SetNextGuide(GuideProgress nextGuide)
    {
        if (guideData.Data >= nextGuide)
            return;
        guideData.SetValue(nextGuide);
        EventManager.Instance.EmitEvent(EventEnum.Guide_RefreshFactory);
    }

    /// <summary>Marks a step done.</summary>
    public void SetComplete(GuideProgress guide) => SetComplete(guide, true);

    /// <summary>Sets or clears a step's done flag; a step without a record is ignored.</summary>
    public void SetComplete(GuideProgress guide, bool IsComplete) => GetGuide(guide)?.SetComplete(IsComplete);

    /// <summary>The guide's per-frame checks.</summary>
    public virtual void OnUpdate()
    {
    }
}

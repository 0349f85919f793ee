using System.Globalization;

/// <summary>One guide step and its stored "done" flag, which hides the pointing finger once the player did what the step asks.</summary>
public class Guide
{
    /// <summary>The step.</summary>
    public readonly GuideProgress guideProgress;

    /// <summary>Stored under "Guide_{step name}_isComplete".</summary>
    public readonly SaveBoolData isComplete;

    /// <summary>Reads the step's stored flag.</summary>
    public Guide(GuideProgress guideProgress)
    {
        this.guideProgress = guideProgress;
        isComplete = new SaveBoolData(string.Format(CultureInfo.InvariantCulture, "Guide_{0}_isComplete", guideProgress), false);
    }

    /// <summary>Whether the player did what the step asks.</summary>
    public bool IsComplete => isComplete.Data;

    /// <summary>Sets or clears the done flag.</summary>
    public void SetComplete(bool complete) => isComplete.SetValue(complete);
}

namespace CandyFactory.Desktop;

/// <summary>For pictures (--open): opens one of the game's windows as soon as the factory is on screen.</summary>
public class StartWindow : BaseMonBehaviour
{
    /// <summary>The names --open takes and the windows' template paths.</summary>
    public static readonly IReadOnlyDictionary<string, string> Paths = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["upgrades"] = "UI/UIUpgrade",
        ["spin"] = "UI/UISpin",
        ["store"] = "UI/UIStore",
        ["tasks"] = "UI/UITask",
        ["achievements"] = "UI/UIAchievement",
        ["settings"] = "UI/UISetting",
        ["statistics"] = "UI/UIStatistics",
    };

    /// <summary>The template path of the window to open.</summary>
    public string path = "";

    bool opened;
    int battleFrames;

    /// <inheritdoc />
    protected override void Update()
    {
        if (opened || GameStateMgr.Instance.CurState != GameState.Battle)
            return;
        // A few frames into Battle: a debug start has opened its factory, so the window shows its figures.
        if (++battleFrames < 10)
            return;
        opened = true;
        UI.Instance.ShowFormByPath(path);
    }
}

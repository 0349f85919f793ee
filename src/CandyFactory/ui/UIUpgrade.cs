using Engine.Scene;
using Engine.UI;
using Research;

/// <summary>
/// The research screen: the current factory's gold research under the Common tab, the global
/// diamond research under the Epic tab. It remembers its tab between openings (and the tab's
/// scroll position) and refreshes the shown rows whenever gold or diamonds change.
/// </summary>
public class UIUpgrade : BaseUI, IWindow
{
    /// <summary>The tabs.</summary>
    public enum UpGrades
    {
        /// <summary>None shown yet.</summary>
        None = 0,

        /// <summary>The current factory's research, paid with gold.</summary>
        Common = 1,

        /// <summary>The research of all factories, paid with diamonds.</summary>
        Epic = 2,
    }

    /// <summary>Rows made in advance for the Common list.</summary>
    public const int CommonPoolSize = 5;

    /// <summary>Rows made in advance for the Epic list.</summary>
    public const int EpicPoolSize = 4;

    /// <summary>The Common page.</summary>
    public GameObject? Common;

    /// <summary>The Epic page.</summary>
    public GameObject? Epic;

    /// <summary>The tab shown; None until the first showing, kept while hidden.</summary>
    public UpGrades currentChooseUpGrades = UpGrades.None;

    /// <summary>The Common viewport.</summary>
    public ScrollRect? scrollRect_Common;

    /// <summary>The Epic viewport.</summary>
    public ScrollRect? scrollRect_Epic;

    /// <summary>The Common row template.</summary>
    public UIUpgradeChild? child_common;

    /// <summary>The Epic row template.</summary>
    public UIUpgradeChild? child_epic;

    /// <summary>The marks of the chosen tab on the two tab buttons.</summary>
    public GameObject? commonChosen;

    /// <summary>The mark of the Epic tab.</summary>
    public GameObject? epicChosen;

    /// <summary>The Common list.</summary>
    public ListView<BaseResearchInfo, UIUpgradeChild>? listView_Common;

    /// <summary>The Epic list.</summary>
    public ListView<BaseResearchInfo, UIUpgradeChild>? listView_Epic;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIUpgrade";

    /// <summary>Creation: the window base step, both lists, and the balance handlers.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (scrollRect_Common != null && child_common != null)
            listView_Common = new(scrollRect_Common, child_common, new ViewInfo<BaseResearchInfo, UIUpgradeChild>(ListViewDir.Vertical), CommonPoolSize);
        if (scrollRect_Epic != null && child_epic != null)
            listView_Epic = new(scrollRect_Epic, child_epic, new ViewInfo<BaseResearchInfo, UIUpgradeChild>(ListViewDir.Vertical), EpicPoolSize);
        RegEvent<string, double, double>(EventEnum.GoldChange, OnGoldChange);
        RegEvent<string, int, int>(EventEnum.DiamondChange, OnDiamondChange);
    }

    /// <summary>The first opening shows Common at the top; later ones the same tab where it was.</summary>
    public override void OnShow<K>(K[] args)
    {
        if (currentChooseUpGrades == UpGrades.None)
            SetUpGrades(UpGrades.Common, true);
        else
            SetUpGrades(currentChooseUpGrades, false);
    }

    /// <summary>Shows a tab, optionally from its first row; the other tab's rows go back to their pool.</summary>
    public void SetUpGrades(UpGrades chooseUpGrades, bool scrollToFirst)
    {
        currentChooseUpGrades = chooseUpGrades;
        switch (chooseUpGrades)
        {
            case UpGrades.Epic:
                Empty(listView_Common);
                Common?.SetActive(false);
                Epic?.SetActive(true);
                Show(listView_Epic, ResearchManager.Instance.ResearchList, scrollToFirst);
                break;
            case UpGrades.Common:
                Empty(listView_Epic);
                Common?.SetActive(true);
                Epic?.SetActive(false);
                if (WorldManager.Instance.CurrentWorldInfo is { } world)
                    Show(listView_Common, world.researchManager.GetResearchWorldInfos(), scrollToFirst);
                else
                    Empty(listView_Common);
                break;
            default:
                ErrLog("currentChooseUpGrades not find :" + chooseUpGrades);
                break;
        }
        commonChosen?.SetActive(currentChooseUpGrades == UpGrades.Common);
        epicChosen?.SetActive(currentChooseUpGrades == UpGrades.Epic);
    }

    /// <summary>Seconds between two updates of the rows' waits ("in 2m 10s") while the window shows.</summary>
    public const float WaitRefreshSeconds = 1f;

    float untilWaits;

    /// <summary>Once a second: the shown rows' waits follow the gold gathering in the factory.</summary>
    public override void OnUpdate()
    {
        untilWaits -= Engine.Time.GameTime.UnscaledDeltaTime;
        if (untilWaits > 0f)
            return;
        untilWaits = WaitRefreshSeconds;
        var view = currentChooseUpGrades == UpGrades.Epic ? listView_Epic : listView_Common;
        if (view == null)
            return;
        foreach (var item in view.items)
            item.component?.ShowWait();
    }

    /// <summary>Gold changed: the Common rows follow the balance.</summary>
    public void OnGoldChange(string key, double beforeValue, double afterValue)
    {
        if (currentChooseUpGrades == UpGrades.Common)
            listView_Common?.RefreshAll();
    }

    /// <summary>Diamonds changed: the Epic rows follow the balance.</summary>
    public void OnDiamondChange(string key, int beforeValue, int afterValue)
    {
        if (currentChooseUpGrades == UpGrades.Epic)
            listView_Epic?.RefreshAll();
    }

    /// <summary>Fills the shown tab's rows again (a level bought elsewhere, or for an advert).</summary>
    public void RefreshShownList()
    {
        if (currentChooseUpGrades == UpGrades.Common)
            listView_Common?.RefreshAll();
        else if (currentChooseUpGrades == UpGrades.Epic)
            listView_Epic?.RefreshAll();
    }

    /// <summary>The tab buttons; a tab already shown stays as it is.</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnCommon":
                if (currentChooseUpGrades != UpGrades.Common)
                    SetUpGrades(UpGrades.Common, true);
                break;
            case "btnEpic":
                if (currentChooseUpGrades != UpGrades.Epic)
                    SetUpGrades(UpGrades.Epic, true);
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    /// <summary>
    /// Shows a list in a view. The same records shown again where they were are only refilled, so
    /// reopening the window on an unchanged tab makes no garbage; new records (another factory) are set anew.
    /// </summary>
    static void Show(ListView<BaseResearchInfo, UIUpgradeChild>? view, List<BaseResearchInfo> records, bool scrollToFirst)
    {
        if (view == null)
            return;
        if (!scrollToFirst && ReferenceEquals(view.datas, records) && view.items.Count == records.Count)
            view.RefreshAll();
        else
            view.SetData(records, scrollToFirst);
    }

    /// <summary>Gives a view's rows back to its pool, unless it is empty already.</summary>
    static void Empty(ListView<BaseResearchInfo, UIUpgradeChild>? view)
    {
        if (view != null && view.items.Count > 0)
            view.Clear_Items();
    }
}

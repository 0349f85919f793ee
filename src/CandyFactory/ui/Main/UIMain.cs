using Engine.Scene;
using Engine.UI;

/// <summary>
/// The main screen over the factory: the buttons to the other windows (revealed one by one as
/// the guide advances), the factory switch, the hint that leads to the next workshop to unlock,
/// the task and achievement badges, the gift tips and the flying reward. Everything but the
/// badges is recomputed from the model each frame; the badges and the guide-gated buttons follow
/// their events and every show.
/// </summary>
public partial class UIMain : BaseUI, IWindow
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIMain";

    /// <summary>Windows built elsewhere in the game, opened by their template paths.</summary>
    public const string StorePath = "UI/UIStore", UpgradePath = "UI/UIUpgrade", TaskPath = "UI/UITask",
        SpinPath = "UI/UISpin", AchievementPath = "UI/UIAchievement";

    /// <summary>The achievement badge; a label among its children shows the count.</summary>
    public GameObject? tip_Achievement;

    /// <summary>The task badge.</summary>
    public GameObject? tip_Task;

    /// <summary>The flying reward crossing the screen.</summary>
    public FlyReward? flyReward;

    /// <summary>To the previous factory.</summary>
    public GameObject? btnPre;

    /// <summary>To the next factory.</summary>
    public GameObject? btnPortal;

    /// <summary>The dot on the portal: the next factory can be bought now.</summary>
    public GameObject? NextRedPoint;

    /// <summary>The hint that scrolls to the next workshop to unlock.</summary>
    public GameObject? newFloor;

    /// <summary>The buttons to the store, upgrades, tasks, achievements and the spin wheel.</summary>
    public GameObject? btnShop, btnUpgrade, btnTask, btnAchievement, btnSpin;

    /// <summary>The collect button's holder, revealed by the guide.</summary>
    public GameObject? Collect;

    /// <summary>The factory's collect sign inside <see cref="Collect"/>: the gathered gold, the speed and the button.</summary>
    public CollectComponent? collectSign;

    /// <summary>The watched factory's name.</summary>
    public Text? lb_factory;

    /// <summary>Under the portal: how long until the next factory is affordable.</summary>
    public Text? lb_portalWait;

    /// <summary>The camera target of the next workshop to unlock, set by the new-floor check.</summary>
    public Transform? unlockPos;

    /// <summary>Creation: the window base step, then the handlers live while shown.</summary>
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.SwitchForeground, OnSwitchForeground);
        RegEvent(EventEnum.FlyReward, OnFlyRewardType);
        RegEvent(EventEnum.TaskValueChange, OnTaskValueChange);
        RegEvent(EventEnum.AchievementValueChange, OnAchievementValueChange);
        RegEvent(EventEnum.ChangeCurrentWorld, OnChangeCurrentWorld);
        RegEvent(EventEnum.Guide_RefreshFactory, OnGuide_RefreshFactory);
    }

    /// <summary>On show (arguments ignored): the badges and the guide-gated buttons.</summary>
    public override void OnShow<K>(K[] args)
    {
        RefreshAchievementRedPoint();
        RefreshTaskRedPoint();
        RefreshGuideInfo();
    }

    /// <summary>Each frame while shown: the factory switch, the new-floor hint and the collect button.</summary>
    public override void OnUpdate()
    {
        ShowChangeSceneBtn();
        RefreshFactoryName();
        RefreshNewFloor();
    }

    void OnSwitchForeground() => OffLineManager.Instance.CheckOfflineInfo();

    void OnFlyRewardType()
    {
        if (flyReward == null)
            return;
        flyReward.gameObject.SetActive(true);
        flyReward.StartFly();
    }

    void OnTaskValueChange() => RefreshTaskRedPoint();

    void OnAchievementValueChange() => RefreshAchievementRedPoint();

    void OnChangeCurrentWorld() => RefreshAchievementRedPoint();

    void OnGuide_RefreshFactory() => RefreshGuideInfo();

    /// <summary>The main screen's buttons.</summary>
    public override void OnClick(string name)
    {
        SoundManager.Instance.PlayerSoundName("Button");
        var guide = Connector.Instance.GetGuideInfo();
        switch (name)
        {
            case "btnAchievement":
                var list = WorldManager.Instance.CurrentWorldInfo?.achievementMgr.AchievementIDList;
                if (list != null)
                    UI.Instance.ShowFormByPath(AchievementPath, list);
                break;
            case "btnTask":
                if (guide.guideProgress == GuideProgress.Task)
                    guide.SetComplete(GuideProgress.Task);
                UI.Instance.ShowFormByPath(TaskPath);
                break;
            case "btnShop":
                UI.Instance.ShowFormByPath(StorePath);
                break;
            case "btnSpin":
                if (guide.guideProgress == GuideProgress.Spin)
                {
                    guide.SetComplete(GuideProgress.Spin);
                    guide.SetNextGuide(GuideProgress.SpinBtn);
                }
                UI.Instance.ShowFormByPath(SpinPath);
                break;
            case "btnUpgrade":
                UI.Instance.ShowFormByPath(UpgradePath);
                break;
            case "btnPre":
                EventManager.Instance.EmitEvent(EventEnum.LastScene);
                break;
            case "btnPortal":
                EventManager.Instance.EmitEvent(EventEnum.NextScene);
                break;
            case "newFloor":
                if (unlockPos != null)
                    NextWorkshopSpot.Instance.MoveLockPlantCameraPos(unlockPos);
                break;
            case "btnSetting":
                UI.Instance.Show<UISetting>();
                break;
            case "btnStatistics":
                UI.Instance.Show<UIStatistics>();
                break;
        }
    }
}

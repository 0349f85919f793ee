using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Assets;
using Engine.Routines;
using Engine.Runtime;
using Research;
using Store;
using Task;

/// <summary>
/// The start-up chain: None → Loading → InitManger → LoadAsset → Login → Main → Battle.
/// <see cref="SwitchState"/> is the only way to change state; it runs the entry action of the new
/// state, and the pass-through states switch on within the same call, so once the tables are loaded
/// the whole chain to Battle runs in one frame. Emits GameStateChange on every change of state.
/// </summary>
public class GameStateMgr : Singleton<GameStateMgr>
{
    GameState curState = GameState.None;
    Stopwatch? sw;

    /// <summary>Why the start could not finish (a broken table, missing wiring), or null; the executable exits with it.</summary>
    public string? StartFailure { get; private set; }

    /// <summary>The current state; setting a different value emits GameStateChange.</summary>
    public GameState CurState
    {
        get => curState;
        set
        {
            if (curState == value)
                return;
            curState = value;
            EventManager.Instance.EmitEvent(EventEnum.GameStateChange);
        }
    }

    /// <summary>Switches to a state and runs its entry action (again, when it is already current).</summary>
    public void SwitchState(GameState state)
    {
        if (state == curState)
            Log(string.Format(CultureInfo.InvariantCulture, "当前游戏状态state:{0}已经是这个状态不需要替换", state));
        CurState = state;
        switch (CurState)
        {
            case GameState.None:
                break;
            case GameState.Loading:
                LoadConfig();
                return;
            case GameState.InitManger:
                InitManager();
                if (StartFailure == null)
                    SwitchState(CurState + 1);
                break;
            case GameState.LoadAsset:
                LoadAsset();
                if (StartFailure == null)
                    SwitchState(CurState + 1);
                break;
            case GameState.Login:
                SwitchState(GameState.Main);
                break;
            case GameState.Main:
                SwitchState(GameState.Battle);
                break;
            case GameState.Battle:
                LoadBattleScene();
                break;
            default:
                ErrLog(string.Format(CultureInfo.InvariantCulture, "位置状态:{0} 没有被使用", CurState));
                break;
        }
    }

    /// <summary>Entry into Loading: the loading window, then the tables on the next frame.</summary>
    void LoadConfig()
    {
        sw = Stopwatch.StartNew();
        SceneUIManager.Instance.SwitchSceneType(SceneType.Loading);
        CoDelegator.StartRoutine(LoadSynConfig());
    }

    /// <summary>
    /// Waits one frame, so the loading window is drawn and shown before the long frame that loads
    /// every table and runs the rest of the chain (waiting longer would only keep the player
    /// waiting); a game paused meanwhile waits until it runs again.
    /// </summary>
    IEnumerator LoadSynConfig()
    {
        do
            yield return null;
        while (Engine.Time.GameTime.TimeScale <= 0f);
        try
        {
            ConfigManager.Instance.LoadConfig();
        }
        catch (DataAssetException e)
        {
            // The game never starts on half its tables.
            FailStart(e.Message);
            yield break;
        }
        SwitchState(GameState.InitManger);
    }

    /// <summary>
    /// At the end of a run that never got past loading (a few frames only), loads the tables
    /// anyway, so a broken table is reported however short the run was.
    /// </summary>
    public void CheckStartAtExit()
    {
        if (StartFailure != null || curState > GameState.Loading)
            return;
        try
        {
            ConfigManager.Instance.LoadConfig();
        }
        catch (DataAssetException e)
        {
            StartFailure = e.Message;
            ErrLog(e.Message);
        }
    }

    /// <summary>Entry into InitManger: the model managers in their fixed order.</summary>
    void InitManager()
    {
        Log("初始化管理器");
        // The chosen language and number format hold for every text the managers make.
        GameSettings.Instance.Init();
        PlayerManager.Instance.Init();
        BuffManager.Instance.Init([BuffType.Speed, BuffType.Boost, BuffType.AutoCollect]);
        WorldManager.Instance.Init();
        TaskManager.Instance.Init();
        OffLineManager.Instance.Init();
        FlyGoldMgr.Instance.Init();
        FlyGoldMgr.Instance.typeList = [FlyRewardType.AutoCollect, FlyRewardType.Boost, FlyRewardType.Coin, FlyRewardType.Speed];
        ResearchManager.Instance.Init();
        StoreManager.Instance.Init();
        GameStatistics.Instance.Init();
        Connector.Instance.GetGuideInfo = static () => FactoryGuideInfo.Instance;
        DesktopHaptics.Instance.Init();
        SystemManager.Instance.haptics = DesktopHaptics.Instance;
        CheckConnector(ConnectorFiller.PlayerManager, ConnectorFiller.WorldManager, ConnectorFiller.InitManager);
    }

    /// <summary>Entry into LoadAsset: pools, factory scene objects and hidden windows.</summary>
    void LoadAsset()
    {
        Log("加载资源");
        // The typed pools and the candy and pack pools come before the factories that use them.
        var general = ConfigManager.Instance.general;
        if (general != null)
        {
            NodePoolManager.Instance.AddNodePool(PoolType.TextAnimation, general.LbText);
            NodePoolManager.Instance.AddNodePool(PoolType.Finger, general.Finger);
        }
        FactoryEventFun.Instance.InitNodePool();
        // The factories build their scene objects from their templates, unless a loader was set already.
        WorldManager.Instance.LoadWorldNode ??= FactoryScene.LoadWorld;
        WorldManager.Instance.LoadScene();
        var spot = NextWorkshopSpot.Instance;
        spot.IsInCamera = FactoryEventFun.Instance.GetNextPlantInCamera;
        spot.MoveCamera = FactoryEventFun.Instance.MoveLockPlantCameraPos;
        Connector.Instance.OpenOfflineUI = static seconds => UI.Instance.Show<UIOffline, long>(seconds);
        CreateHiddenWindows();
        CheckConnector(ConnectorFiller.OfflineWindow);
    }

    /// <summary>The windows created hidden at start, in this order.</summary>
    [Engine.Runtime.ProcessWide("a constant list")]
    public static readonly string[] HiddenWindowPaths =
    [
        UIOffline.TemplatePath, UIFlyReward.TemplatePath, UILock.TemplatePath, "UI/UIAchievement",
        "UI/UIStore", UIUpgrade.TemplatePath, "UI/UITask", UISpin.TemplatePath,
    ];

    /// <summary>
    /// Creates the hidden windows by path, since several belong to other parts of the game; one
    /// whose template is not in the game names itself in the log instead of stopping the start.
    /// </summary>
    void CreateHiddenWindows()
    {
        foreach (var path in HiddenWindowPaths)
        {
            if (Engine.Assets.Templates.Has(path))
                UI.Instance.CreateFormByPath(path);
            else
                Log("no window template at " + path + " yet; it is created when first shown");
        }
    }

    /// <summary>Entry into Battle: show the factory and the main windows, then measure the time away.</summary>
    void LoadBattleScene()
    {
        Log("切换场景");
        WorldManager.Instance.ShowLoadScene();
        SceneUIManager.Instance.SwitchSceneType(SceneType.Battle);
        GameSounds.Instance.SetHum(true);
        GameManager.Instance.gameObject.GetOrSetComponent<Shortcuts>();
        // What the save store had to say at start (a save that cannot be written) is shown now.
        MessageRequests.StartPlaying();
        DamagedSaveNotice.ShowIfHeld();
        if (!CheckConnector(ConnectorFiller.PlayerBar))
            return;
        OffLineManager.Instance.CheckOfflineInfo();
        OffLineManager.Instance.StartTime();
        sw?.Stop();
        Log(string.Format(CultureInfo.InvariantCulture, "总共耗时:{0}s", sw?.Elapsed.TotalSeconds ?? 0d));
    }

    /// <summary>
    /// After the given fillers have run: a delegate a built filler left empty stops the start
    /// (false); the delegates of a filler not built yet are named in the log and stay empty.
    /// </summary>
    internal bool CheckConnector(params ConnectorFiller[] fillers)
    {
        var connector = Connector.Instance;
        List<string>? missing = null;
        foreach (var filler in fillers)
        {
            foreach (var member in connector.Unfilled(filler))
            {
                if (ConnectorWiring.IsBuilt(filler))
                    (missing ??= []).Add(ConnectorWiring.NotFilled(member));
                else
                    Log(ConnectorWiring.NotFilled(member));
            }
        }
        if (missing == null)
            return true;
        FailStart("the start-up left the wiring incomplete: " + string.Join("; ", missing));
        return false;
    }

    void FailStart(string reason)
    {
        StartFailure = reason;
        ErrLog(reason);
        GameLoop.RequestQuit();
    }
}

using System.Globalization;
using Engine.Runtime;
using Engine.Scene;
using Engine.Time;

/// <summary>
/// The one component of the first scene. At creation it prepares the process; on its first frame it
/// starts the start-up chain; every frame it drives the model managers (in Battle), the timers and
/// the save store; it turns the application's pause and resume into a time-scale change and two events.
/// Emits SwitchBackground and SwitchForeground.
/// </summary>
public class GameManager : SingletonMonoBehavior<GameManager>
{
    /// <summary>Name of the first scene's object that carries the game manager.</summary>
    public const string ObjectName = "GameManager";

    /// <summary>Creates the first scene: one object with the game manager.</summary>
    public static GameManager CreateFirstScene() => new GameObject(ObjectName).AddComponent<GameManager>();

    /// <summary>Creation: button wiring and duplicate check, then the process set-up.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
            return;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        Screen.NeverSleep = true;
        gameObject.GetOrSetComponent<CoDelegator>();
        gameObject.GetOrSetComponent<SoundManager>();
        gameObject.GetOrSetComponent<TouchScreen>();
        gameObject.GetOrSetComponent<AdManager>();
        // The sounds of the player's actions and the factory's hum.
        gameObject.GetOrSetComponent<GameSounds>();
        // The first scene also carries the frame-rate watch that may lower the render resolution.
        gameObject.GetOrSetComponent<ResolutionManager>();
        GameObject.DontDestroyOnLoad(gameObject);
        WindowTemplates.Register();
        FactoryTemplates.Register();
        SceneWidgetTemplates.Register();
        GameSounds.RegisterAll();
        RouteRequests();
        RegEvent(EventEnum.NumbersReachedEnd, ShowNumberEnd);
        RegEvent<int>(EventEnum.Factory_UnlockWorld, AskRatingAfterSecondFactory);
    }

    /// <summary>
    /// Connects the lower folders to what answers them: the toasts asked for by models and adverts
    /// to UIMessage, the press count's interstitials to the adverts, and the adverts to the desktop's
    /// advertising service. Connects once, however often called.
    /// </summary>
    public static void RouteRequests()
    {
        AdManager.ServiceSource = AdService;
        MessageRequests.Requested -= ShowMessage;
        MessageRequests.Requested += ShowMessage;
        InterstitialRequests.Requested -= ShowInterstitial;
        InterstitialRequests.Requested += ShowInterstitial;
        SystemManager.Instance.RatingRequested -= ShowRating;
        SystemManager.Instance.RatingRequested += ShowRating;
    }

    static void ShowRating() => UI.Instance.Show<UIRating>();

    /// <summary>A player who opened a second factory has seen enough to answer; asked while playing, never again once answered.</summary>
    static void AskRatingAfterSecondFactory(int worldID)
    {
        if (worldID >= 2 && GameStateMgr.Instance.CurState == GameState.Battle)
            SystemManager.Instance.ShowLikeInfo();
    }

    static void ShowMessage(string text) => UI.Instance.Show<UIMessage, string>(text);

    static void ShowInterstitial() => AdManager.Instance.ShowInterstitialAD();

    static IAdService AdService() => Zorbin.AdManager.Instance;

    static void ShowNumberEnd() => UI.Instance.Show<UINumberEnd>();

    /// <summary>First frame: the start-up chain begins.</summary>
    protected override void Start() => GameStateMgr.Instance.SwitchState(GameState.Loading);

    /// <summary>The per-frame drive: the model managers in Battle, then the timers and the save store.</summary>
    protected override void Update()
    {
        if (GameStateMgr.Instance.CurState == GameState.Battle)
        {
            TouchScreen.Instance.IsStartTime = true;
            FlyGoldMgr.Instance.OnUpdate();
            GiftMgr.Instance.OnUpdate();
            WorldManager.Instance.OnUpdate();
            FactoryGuideInfo.Instance.OnUpdate();
            NumberEndWatch.Instance.OnUpdate();
            GameStatistics.Instance.OnUpdate();
        }
        TimerManager.Instance.OnUpdate();
        LocalSave.Instance.OnUpdate();
    }

    /// <summary>
    /// The application went to the background (minimised) or came back. While the player lets the
    /// factories produce when minimised, nothing pauses and no time away is counted (it is played).
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (GameSettings.Instance.keepProducingMinimised.Data)
            {
                Log("切换后台, the factories keep producing");
                return;
            }
            Log("切换后台");
            pausedInBackground = true;
            PauseGame();
            EventManager.Instance.EmitEvent(EventEnum.SwitchBackground);
        }
        else if (pausedInBackground)
        {
            Log("切换前台");
            pausedInBackground = false;
            RecoverGame();
            EventManager.Instance.EmitEvent(EventEnum.SwitchForeground);
        }
    }

    bool pausedInBackground;

    /// <summary>Stops every scaled clock.</summary>
    public void PauseGame() => GameTime.TimeScale = 0f;

    /// <summary>Lets the scaled clocks run again.</summary>
    public void RecoverGame() => GameTime.TimeScale = 1f;
}

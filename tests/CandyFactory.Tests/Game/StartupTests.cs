/*
 * Starts the real game from its first scene and checks what start-up, state switches, pausing and
 * saving leave behind. Each test calls GameManager.CreateFirstScene and, where it needs the game
 * to run, advances it with Frames, a helper inherited from ColdGame. One frame ends in Loading and
 * the next reaches Battle, so tests that want a running game step three. The results are read from
 * process-wide singletons and statics, so a test that changes a setting such as the advertising
 * mode or the time scale sets it back.
 */
using CandyFactory.Tests.Core;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Time;

namespace CandyFactory.Tests.Game;

public class StartupTests : ColdGame
{
    // The state at each GameStateChange, in order.
    readonly List<GameState> seen = [];

    /// <summary>
    /// The handler reads CurState when the event fires, so the list shows the new state only
    /// because the manager stores it before raising the event. Changes made before this call are
    /// missed, which lets later tests count just those of their own switch.
    /// </summary>
    void WatchStates() =>
        EventManager.Instance.RegisterEvent(EventEnum.GameStateChange, () => seen.Add(GameStateMgr.Instance.CurState));

    [Fact]
    public void A_fresh_start_runs_every_state_to_battle_with_six_changes()
    {
        // Registered before the scene exists, so that the change to Loading is caught wherever in
        // start-up it happens.
        WatchStates();
        GameManager.CreateFirstScene();

        Frames(1);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.CurState);
        Assert.Equal(SceneType.Loading, SceneUIManager.Instance.CurrentSceneType);
        // This key is the sign of loaded tables: missing after the first frame, present after the
        // second.
        Assert.False(ConfigManager.dict.ContainsKey("Factory.FactoryConfig"));
        // Before Battle a frame drives only the timers and the store: no model manager exists yet.
        Assert.False(Singleton<WorldManager>.HasInstance);
        Assert.False(Singleton<PlayerManager>.HasInstance);

        // The loading window has been drawn once: the next frame loads the tables and runs on to Battle.
        Frames(1);

        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        Assert.Equal(SceneType.Battle, SceneUIManager.Instance.CurrentSceneType);
        Assert.True(ConfigManager.dict.ContainsKey("Factory.FactoryConfig"));
        Assert.True(DesktopHaptics.Instance.IsInitialised);
        Assert.NotNull(Connector.Instance.GetGuideInfo);
        Assert.NotNull(Connector.Instance.ProduceSpeedSec);
        Assert.True(WorldManager.Instance.GetUnlockWorldCount() >= 1);
        // Four states are entered and left inside the second frame, so CurState read between
        // frames would show only Loading and then Battle. The event list is what proves that the
        // steps between them ran, and in which order.
        Assert.Equal(
            [GameState.Loading, GameState.InitManger, GameState.LoadAsset, GameState.Login, GameState.Main, GameState.Battle],
            seen);
    }

    [Fact]
    public void The_game_manager_routes_the_press_count_and_the_toasts_and_installs_the_advertising_service()
    {
        // The mode is static and outlives the test, so the finally block puts Simulated back even
        // when an assertion fails.
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        try
        {
            using var log = new LogCapture();
            GameManager.CreateFirstScene();
            Frames(3);

            // The count starts at its limit, so the single request below is expected both to show
            // one interstitial and to set the count back to 0.
            BaseMonBehaviour.PressButtonCount = BaseMonBehaviour.PRESSMAXCOUNT;
            InterstitialRequests.Request();
            MessageRequests.Show("Not much cash");

            Assert.Equal(0, BaseMonBehaviour.PressButtonCount);
            Assert.Equal(1, Zorbin.AdManager.Instance.InterstitialsShown);
            // Two classes share this name: the unqualified one is the game's own component, the
            // other the service behind it. A banner asked for on the first must show up on the
            // second.
            AdManager.Instance.ShowBannerAD();
            Assert.True(Zorbin.AdManager.Instance.BannerShown);
            Assert.DoesNotContain(log.Errors, e => e.Contains("advertising service", StringComparison.Ordinal));
            Assert.Equal("Not much cash", UI.Instance.GetForm<UIMessage>(false)!.lb_message!.text);
        }
        finally
        {
            Zorbin.AdManager.Mode = Zorbin.AdMode.Simulated;
        }
    }

    [Fact]
    public void The_loading_window_shows_while_the_tables_load_and_is_closed_in_battle()
    {
        GameManager.CreateFirstScene();

        Frames(1);
        // The reference is taken while the window is open, so that the later check reads isShow on
        // the same object once Battle has begun.
        var loading = UI.Instance.createDict[UILoading.TemplatePath];
        Assert.True(loading.isShow);
        Assert.Same(GameManager.Instance.gameObject, AdManager.Instance.gameObject);
        Frames(2);

        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        Assert.False(loading.isShow);
        // Battle shows the effect overlay, the main screen and the player bar, in that order.
        Assert.Equal(
            [UIEffect.TemplatePath, UIMain.TemplatePath, UIPlayer.TemplatePath],
            UI.Instance.showUIList.Select(c => UI.Instance.createDict.First(e => e.Value == c).Key));
    }

    /// <summary>
    /// Frame lengths from 1 ms to 300 ms must give the same result, so the wait in Loading is one
    /// of frames and not of elapsed time. At 0.001 s, Battle is reached after only 2 ms of game
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0.001f)]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void The_loading_window_stays_one_frame_however_short_the_frames_are(float seconds)
    {
        GameManager.CreateFirstScene();

        Frames(1, seconds);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.CurState);
        Frames(1, seconds);

        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Fact]
    public void A_paused_game_does_not_load_its_tables()
    {
        GameManager.CreateFirstScene();
        Frames(1);
        // At a scale of 0 ten more frames leave the state at Loading, though one would do at
        // normal speed. The step out of Loading therefore depends on scaled time moving at all,
        // not just on a frame being drawn.
        GameTime.TimeScale = 0f;
        Frames(10);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.CurState);
        GameTime.TimeScale = 1f;
        Frames(2);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Fact]
    public void Switching_to_battle_again_reruns_its_entry_without_a_state_change()
    {
        GameManager.CreateFirstScene();
        Frames(3);
        // Watching starts only once Battle is reached, so an empty list means that the repeated
        // switch raised no event.
        WatchStates();
        EngineLog.Verbose = true;
        using var log = new LogCapture();

        GameStateMgr.Instance.SwitchState(GameState.Battle);

        Assert.Empty(seen);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        // The first message says that the state is already Battle and needs no replacing, the
        // second that the scene is being switched. Together they show that a repeat skips the
        // change but still runs the entry.
        Assert.Contains(log.Lines, l => l.Message == "[GameStateMgr]:当前游戏状态state:Battle已经是这个状态不需要替换");
        Assert.Contains(log.Lines, l => l.Message == "[GameStateMgr]:切换场景");
        Assert.Equal(SceneType.Battle, SceneUIManager.Instance.CurrentSceneType);
        EngineLog.Verbose = false;
    }

    [Fact]
    public void The_unused_pause_state_is_stored_with_an_error_and_one_change()
    {
        GameManager.CreateFirstScene();
        Frames(3);
        WatchStates();
        using var log = new LogCapture();

        GameStateMgr.Instance.SwitchState(GameState.Pause);

        // The state is stored and announced like others; the error only reports that nothing uses
        // it.
        Assert.Equal(GameState.Pause, GameStateMgr.Instance.CurState);
        Assert.Single(seen);
        Assert.Contains("[GameStateMgr]:位置状态:Pause 没有被使用", log.Errors);
    }

    [Fact]
    public void Minimising_pauses_scaled_time_and_restoring_resumes_it_with_the_two_events()
    {
        GameManager.CreateFirstScene();
        Frames(3);
        var events = new List<string>();
        EventManager.Instance.RegisterEvent(EventEnum.SwitchBackground, () => events.Add("background"));
        EventManager.Instance.RegisterEvent(EventEnum.SwitchForeground, () => events.Add("foreground"));

        // Both events go into one list, so their order is checked as well as their number. The
        // state stays at Battle, so minimising does not pass through GameState.Pause.
        GameLoop.SetApplicationPaused(true);
        Assert.Equal(0f, GameTime.TimeScale);
        GameLoop.SetApplicationPaused(false);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(["background", "foreground"], events);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Fact]
    public void A_second_game_manager_destroys_itself_and_the_first_stays()
    {
        var first = GameManager.CreateFirstScene();
        using var log = new LogCapture();

        // The call still returns the new manager after it has destroyed itself, which is why its
        // flags can be read here.
        var second = GameManager.CreateFirstScene();

        Assert.True(second.IsDestroyed);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.EndsWith("has instance destory GameManager", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_changed_in_a_frame_are_in_the_store_at_its_end()
    {
        GameManager.CreateFirstScene();
        Frames(3);
        var gold = new SaveDoubleData("test_gold", 0d);
        var fired = 0;
        // The value is changed from inside a timer, so the change falls within the frame, and the
        // store must pick it up before that same frame ends.
        TimerManager.Instance.CreateTimer(0.01f, () =>
        {
            fired++;
            gold.SetValue(250d);
        }, TimerType.Once);

        Frames(1);

        Assert.Equal(1, fired);
        // Read straight from the store, past the value object's own copy; 250d is kept as the text
        // "250".
        Assert.Equal("250", Engine.Storage.PlayerPrefs.GetString("test_gold"));
    }
}

using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Time;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// The game started to Battle on the fixture tables and a manual wall clock, its production held at
/// <see cref="GoldPerSecond"/>, adverts answering on the next frame: the reward windows are shown
/// through the window manager and pressed through the real pointer path. The texts are the shipped
/// ones, so the windows read as players see them.
/// </summary>
public abstract class RewardWindowTest : WindowTest
{
    /// <summary>Gold per second the tests' production is held at.</summary>
    protected const double GoldPerSecond = 10d;

    /// <summary>Where the wall clock stands when a test begins: the afternoon of 1 May 2024.</summary>
    protected static readonly DateTime Start = new(2024, 5, 1, 15, 0, 0);

    protected readonly ManualWallClock clock = new(Start);
    internal readonly LogCapture log = new();

    protected RewardWindowTest()
    {
        WallClock.Use(clock);
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        Connector.Instance.ProduceSpeedSec = static () => GoldPerSecond;
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        DataAssets.Root = DataAssets.DefaultRoot;
        var language = DataAssets.Load<LanguageConfig>("Config/LanguageConfig")!;
        DataAssets.Root = Config.ConfigState.FixtureRoot;
        language.InitDict();
        ConfigManager.dict[nameof(LanguageConfig)] = language;
    }

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
    }

    protected static double Gold => PlayerManager.Instance.Gold;

    protected static int Diamonds => PlayerManager.Instance.Diamond;

    /// <summary>Lets the entry effect end so the window's buttons sit where they are drawn.</summary>
    protected static void Settle() => Seconds(0.3f);

    /// <summary>Whether window T is shown and not closing.</summary>
    protected static bool IsOpen<T>() where T : BaseUI, IWindow
    {
        var canvas = UI.Instance.GetForm<T>(false)?.uiCanvas;
        return canvas != null && canvas.isShow && UI.Instance.showUIList.Contains(canvas);
    }

    /// <summary>The button of a shown window by its object name.</summary>
    protected static Engine.UI.Button Button<T>(string name) where T : BaseUI, IWindow =>
        UI.Instance.GetForm<T>(true)!.gameObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true)
            .Single(b => b.gameObject.name == name);
}

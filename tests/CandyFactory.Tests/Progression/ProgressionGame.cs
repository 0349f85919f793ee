using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;
using Engine.Time;
using Research;
using Store;
using Task;

namespace CandyFactory.Tests.Progression;

/// <summary>
/// A cold game on the progression fixture tables (Fixtures/Progression), booted the way the
/// start-up does it, with a manual wall clock and seeded random draws. <see cref="Restart"/>
/// starts the managers again over the same store, as a second launch would.
/// </summary>
public abstract class ProgressionGame : IDisposable
{
    protected static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Local);

    protected readonly ManualWallClock clock = new(Start);

    /// <summary>When set, the production rate that rewards priced in seconds read (the Connector's ProduceSpeedSec).</summary>
    protected double? production;

    protected ProgressionGame()
    {
        Reset();
        DataAssets.Root = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Progression");
        WallClock.Use(clock);
        Boot();
    }

    protected static WorldInfo Factory1 => WorldManager.Instance.GetWorldInfoByWorldID(1)!;

    protected static WorldInfo Factory2 => WorldManager.Instance.GetWorldInfoByWorldID(2)!;

    protected static PlantInfo Plant(int plantID) =>
        (PlantInfo)(Factory1.GetPlantInfoByPlantID(plantID) ?? Factory2.GetPlantInfoByPlantID(plantID))!;

    protected static FactoryGuideInfo Guide => FactoryGuideInfo.Instance;

    /// <summary>The managers in the start-up's order, then the factory shown, as on entering Battle.</summary>
    protected void Boot()
    {
        ConfigManager.Instance.LoadConfig();
        ConfigManager.GetConfig<TaskConfig>()!.randomSource = new System.Random(7);
        PlayerManager.Instance.Init();
        BuffManager.Instance.Init([BuffType.Speed, BuffType.Boost, BuffType.AutoCollect]);
        WorldManager.Instance.Init();
        if (production != null)
            Connector.Instance.ProduceSpeedSec = () => production ?? 0d;
        TaskManager.Instance.Init();
        FlyGoldMgr.Instance.Init();
        FlyGoldMgr.Instance.typeList = [FlyRewardType.AutoCollect, FlyRewardType.Boost, FlyRewardType.Coin, FlyRewardType.Speed];
        FlyGoldMgr.Instance.random = new System.Random(11);
        ResearchManager.Instance.Init();
        StoreManager.Instance.Init();
        Connector.Instance.GetGuideInfo = () => FactoryGuideInfo.Instance;
        GiftMgr.Instance.random = new System.Random(13);
        WorldManager.Instance.ShowLoadScene();
    }

    /// <summary>Writes this frame's values, forgets every manager and boots again over the same store.</summary>
    protected void Restart()
    {
        LocalSave.Instance.OnUpdate();
        SingletonRegistry.ResetAll();
        Boot();
    }

    /// <summary>Sets the production rate read by the rewards, now and after a restart.</summary>
    protected void SetProduction(double goldPerSecond)
    {
        production = goldPerSecond;
        Connector.Instance.ProduceSpeedSec = () => production ?? 0d;
    }

    /// <summary>One frame of the game manager's drive in Battle.</summary>
    protected static void Frame(float seconds)
    {
        GameTime.BeginFrame(seconds);
        FlyGoldMgr.Instance.OnUpdate();
        GiftMgr.Instance.OnUpdate();
        WorldManager.Instance.OnUpdate();
        FactoryGuideInfo.Instance.OnUpdate();
        TimerManager.Instance.OnUpdate();
        LocalSave.Instance.OnUpdate();
    }

    /// <summary>Frames of the given length until the given seconds have passed.</summary>
    protected static void Play(double seconds, float frame = 0.5f)
    {
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
            Frame(frame);
    }

    /// <summary>Counts the emissions of an event without arguments.</summary>
    protected static Func<int> Count(EventEnum eventType)
    {
        var count = 0;
        EventManager.Instance.RegisterEvent(eventType, () => count++);
        return () => count;
    }

    public virtual void Dispose()
    {
        Reset();
        DataAssets.Root = DataAssets.DefaultRoot;
    }

    static void Reset()
    {
        GameSession.ResetProcessState();
        EngineLog.Verbose = false;
    }
}

using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Time;
using Research;

namespace CandyFactory.Tests.Economy;

/// <summary>
/// A cold game with the economy's fixture tables (Fixtures/Economy) and the economy managers
/// started in the start-up's order, on a manual wall clock. Frames are driven by hand: the
/// world manager, the timers, then the save store. Everything is put back afterwards.
/// </summary>
public abstract class EconomyGame : IDisposable
{
    /// <summary>Where the wall clock stands when a test begins.</summary>
    protected static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0);

    protected readonly ManualWallClock clock = new(Start);
    internal readonly LogCapture log = new();

    /// <summary>Every toast text asked for, in order.</summary>
    protected readonly List<string> messages = [];

    protected EconomyGame()
    {
        ResetProcess();
        WallClock.Use(clock);
        Boot();
    }

    static string FixtureFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Economy");

    protected static WorldManager Worlds => WorldManager.Instance;

    protected static PlayerManager Wallet => PlayerManager.Instance;

    /// <summary>Loads the tables (after an optional edit) and starts the managers as the start-up does.</summary>
    protected void Boot(Action? editTables = null)
    {
        DataAssets.Root = FixtureFolder;
        ConfigManager.Instance.AddConfigs(DataAssets.LoadFolder("."));
        editTables?.Invoke();
        MessageRequests.Requested += messages.Add;
        PlayerManager.Instance.Init();
        BuffManager.Instance.Init([BuffType.Speed, BuffType.Boost, BuffType.AutoCollect]);
        WorldManager.Instance.Init();
        OffLineManager.Instance.Init();
        ResearchManager.Instance.Init();
        Connector.Instance.GetGuideInfo = () => FactoryGuideInfo.Instance;
    }

    /// <summary>Writes the frame's values, forgets every manager and starts again over the same store.</summary>
    protected void Restart(Action? editTables = null)
    {
        LocalSave.Instance.OnUpdate();
        SingletonRegistry.ResetAll();
        ConfigManager.dict.Clear();
        MessageRequests.Reset();
        Boot(editTables);
    }

    /// <summary>Enters play: the last unlocked factory becomes watched and current.</summary>
    protected static void Play() => Worlds.ShowLoadScene();

    /// <summary>One frame of the given length, driven like the game manager's Battle frame.</summary>
    protected static void Frame(float seconds)
    {
        GameTime.BeginFrame(seconds);
        WorldManager.Instance.OnUpdate();
        TimerManager.Instance.OnUpdate();
        LocalSave.Instance.OnUpdate();
    }

    protected static WorldInfo World(int id) => Worlds.GetWorldInfoByWorldID(id) ?? throw new InvalidOperationException("no factory " + id);

    protected static PlantInfo Plant(int id)
    {
        foreach (var world in Worlds.WorldList)
        {
            if (world.GetPlantInfoByPlantID(id) is PlantInfo plant)
                return plant;
        }
        throw new InvalidOperationException("no workshop " + id);
    }

    /// <summary>Lines of a level, without the class prefix check.</summary>
    protected List<string> Lines(LogLevel level) => log.Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();

    public virtual void Dispose()
    {
        log.Dispose();
        ResetProcess();
        DataAssets.Root = DataAssets.DefaultRoot;
        EngineLog.Verbose = false;
    }

    static void ResetProcess()
    {
        GameSession.ResetProcessState();
        ConfigManager.dict.Clear();
        WallClock.Use(null);
    }
}

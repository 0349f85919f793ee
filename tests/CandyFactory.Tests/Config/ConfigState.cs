using Engine.Assets;

namespace CandyFactory.Tests.Config;

/// <summary>
/// Starts every configuration test from a cold game with no tables loaded, the asset root on the
/// test fixture set, and the log captured; puts the default root back afterwards.
/// </summary>
public abstract class ConfigState : IDisposable
{
    /// <summary>The small table set shipped with the tests (Fixtures/Config).</summary>
    public static string FixtureRoot => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <summary>The game's own tables, copied beside the tests by the game project.</summary>
    public static string ShippedRoot => DataAssets.DefaultRoot;

    internal readonly ConfigLog log = new();

    protected ConfigState()
    {
        SingletonRegistry.ResetAll();
        ConfigManager.dict.Clear();
        DataAssets.Root = FixtureRoot;
    }

    /// <summary>Loads the tables of a root through the game's own loading step.</summary>
    protected static void LoadTables(string root)
    {
        DataAssets.Root = root;
        ConfigManager.Instance.LoadConfig();
    }

    public virtual void Dispose()
    {
        log.Dispose();
        SingletonRegistry.ResetAll();
        ConfigManager.dict.Clear();
        DataAssets.Root = DataAssets.DefaultRoot;
    }
}

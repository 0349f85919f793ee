using Engine.Assets;

namespace CandyFactory.Tests.Config;

/// <summary>A temporary asset root with an empty "Config" folder; the root goes back when disposed.</summary>
sealed class TemporaryTables : IDisposable
{
    readonly string previousRoot = DataAssets.Root;
    readonly string root = Path.Combine(Path.GetTempPath(), "candy-tables-" + Guid.NewGuid().ToString("N"));

    public TemporaryTables()
    {
        Directory.CreateDirectory(Path.Combine(root, "Config"));
        DataAssets.Root = root;
    }

    /// <summary>Writes Config/<paramref name="className"/>.json.</summary>
    public void Write(string className, string json) =>
        File.WriteAllText(Path.Combine(root, "Config", className + ".json"), json);

    public void Dispose()
    {
        DataAssets.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }
}

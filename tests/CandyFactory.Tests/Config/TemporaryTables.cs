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

    /// <summary>Replaces the first occurrence of a text in Config/<paramref name="className"/>.json; a null replacement deletes the file.</summary>
    public void Edit(string className, string find, string? replace)
    {
        var path = Path.Combine(root, "Config", className + ".json");
        if (replace == null)
        {
            File.Delete(path);
            return;
        }
        var text = File.ReadAllText(path);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        if (at < 0)
            throw new InvalidOperationException(className + " does not hold " + find);
        File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);
    }

    public void Dispose()
    {
        DataAssets.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }
}

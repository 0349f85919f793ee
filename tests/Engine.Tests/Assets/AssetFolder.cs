using Engine.Assets;

namespace Engine.Tests.Assets;

/// <summary>A temporary asset root for one test; puts the previous root back when disposed.</summary>
internal sealed class AssetFolder : IDisposable
{
    readonly string previousRoot = DataAssets.Root;

    public AssetFolder()
    {
        RootPath = Path.Combine(Path.GetTempPath(), "candy-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(RootPath);
        DataAssets.Root = RootPath;
    }

    public string RootPath { get; }

    /// <summary>Writes a file under the root and returns its full path.</summary>
    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(RootPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        DataAssets.Root = previousRoot;
        Directory.Delete(RootPath, recursive: true);
    }
}

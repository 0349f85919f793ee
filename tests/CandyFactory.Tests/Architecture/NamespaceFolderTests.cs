using System.Text.RegularExpressions;

namespace CandyFactory.Tests.Architecture;

/// <summary>
/// In the engine, the backend and the samples a file's namespace is its folder's path
/// ("src/Engine.Raylib/Canvas/UiFont.cs" is in Engine.Raylib.Canvas), so a type is found where its
/// name says. The game keeps the namespaces its tables and log lines carry instead.
/// </summary>
public sealed partial class NamespaceFolderTests
{
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [Theory]
    [InlineData("Engine")]
    [InlineData("Engine.Raylib")]
    [InlineData("Engine.Samples")]
    public void Every_file_s_namespace_follows_its_folder(string project)
    {
        var root = Path.Combine(RepositoryFiles.Root, "src", project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            if (relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal) || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            var folder = Path.GetDirectoryName(relative)!;
            var expected = folder.Length == 0 ? project : project + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
            var found = NamespaceLine().Match(File.ReadAllText(file));
            if (!found.Success || found.Groups[1].Value != expected)
                wrong.Add(relative + ": " + (found.Success ? found.Groups[1].Value : "no namespace") + ", expected " + expected);
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}

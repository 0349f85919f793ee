using System.Text.RegularExpressions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Reads, from a window's source files, the button names its <c>OnClick(string name)</c> dispatches
/// on: <c>case "btnX":</c>, <c>"btnX" =&gt;</c> and <c>name == "btnX"</c>.
/// </summary>
static partial class ClickNames
{
    /// <summary>The source files of a class: "Name.cs" and its parts "Name.*.cs" under the game's folder.</summary>
    public static List<string> SourceFiles(Type type)
    {
        var game = Path.Combine(RepositoryRoot(), "src", "CandyFactory");
        return [.. Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) == type.Name + ".cs" || Path.GetFileName(f).StartsWith(type.Name + ".", StringComparison.Ordinal))];
    }

    /// <summary>The body of the OnClick override in the text, or null when it declares none.</summary>
    public static string? OnClickBody(string source)
    {
        var head = OnClickHead().Match(source);
        if (!head.Success)
            return null;
        var start = head.Index + head.Length;
        if (source[start..].TrimStart().StartsWith("=>", StringComparison.Ordinal))
        {
            var end = source.IndexOf(';', start);
            return source[start..end];
        }
        var open = source.IndexOf('{', start);
        var depth = 0;
        for (var i = open; i < source.Length; i++)
        {
            depth += source[i] == '{' ? 1 : source[i] == '}' ? -1 : 0;
            if (depth == 0)
                return source[open..(i + 1)];
        }
        return source[open..];
    }

    /// <summary>Every name the body compares the clicked name with.</summary>
    public static List<string> In(string body) =>
        [.. Dispatch().Matches(body).Select(m => m.Groups["n"].Value).Distinct(StringComparer.Ordinal)];

    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CandyFactory.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("CandyFactory.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"override\s+void\s+OnClick\s*\(\s*string\s+\w+\s*\)")]
    private static partial Regex OnClickHead();

    // A name in a case label (alone or joined by "or"), an arm of a switch expression, or either side of ==.
    [GeneratedRegex(@"(?:case|or)\s+""(?<n>[^""]*)""|""(?<n>[^""]*)""\s*(?:=>|==|or\b)|==\s*""(?<n>[^""]*)""")]
    private static partial Regex Dispatch();
}

using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Finds font files through fontconfig: the bold sans face for every text, and a face that really
/// covers Chinese when the machine has one. fontconfig always answers a match, even with a face
/// that lacks the language, so the Chinese face is taken from the list of faces that claim it.
/// </summary>
internal static class FontFinder
{
    /// <summary>The bold sans face's file, or null when fontconfig is missing or names nothing readable.</summary>
    public static string? FindBoldSans() => FirstFile(Ask("fc-match", "-f", "%{file}", "sans:bold"));

    /// <summary>A face that covers Chinese, bold where there is one; null when none is installed.</summary>
    public static string? FindChinese()
    {
        var bold = FirstFile(Ask("fc-list", ":lang=zh:style=Bold", "file"));
        return bold ?? FirstFile(Ask("fc-list", ":lang=zh", "file"));
    }

    static string? FirstFile(string? answer)
    {
        if (string.IsNullOrWhiteSpace(answer))
            return null;
        foreach (var line in answer.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var path = line.TrimEnd(':').Trim();
            if (File.Exists(path) && IsLoadable(path))
                return path;
        }
        return null;
    }

    // TrueType and OpenType outlines, single or in a collection (FontFile takes a collection's first face).
    static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    static string? Ask(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process == null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Warning("fontconfig could not be asked (" + program + "): " + e.Message);
            return null;
        }
    }
}

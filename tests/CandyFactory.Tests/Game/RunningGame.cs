using System.Diagnostics;
using System.Text;

namespace CandyFactory.Tests.Game;

/// <summary>The executable running in real time in its own process, its standard error read as it comes; stopped when disposed.</summary>
sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly StringBuilder error = new();

    RunningGame(Process process) => this.process = process;

    /// <summary>What the game wrote to standard error so far.</summary>
    public string Error
    {
        get
        {
            lock (error)
                return error.ToString();
        }
    }

    /// <summary>Whether the process ended.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>Starts the built executable with the arguments and no display.</summary>
    public static RunningGame Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(GameProcess.BuiltFolder, "CandyFactory.Desktop.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        var game = new RunningGame(Process.Start(start)!);
        game.process.ErrorDataReceived += (_, e) =>
        {
            lock (game.error)
                game.error.AppendLine(e.Data);
        };
        game.process.OutputDataReceived += (_, _) => { };
        game.process.BeginErrorReadLine();
        game.process.BeginOutputReadLine();
        return game;
    }

    /// <summary>Waits until standard error holds the text, at most the given time; whether it came.</summary>
    public bool WaitFor(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (Error.Contains(text, StringComparison.Ordinal))
                return true;
            if (process.WaitForExit(100))
                return Error.Contains(text, StringComparison.Ordinal);
        }
        return false;
    }

    /// <summary>Lets the game run for the given time; whether it is still running then.</summary>
    public bool KeepsRunningFor(TimeSpan span) => !process.WaitForExit(span);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}

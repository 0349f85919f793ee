using Engine.Runtime;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Warnings and errors always reach every sink; information lines only when
/// <see cref="Verbose"/> is on. Main thread only, like everything else in the game.
/// </summary>
public static class EngineLog
{
    [ProcessWide("the host chooses where the log goes")]
    static readonly List<ILogSink> sinks = [new StandardErrorSink()];

    /// <summary>Whether information lines are written too (the --verbose flag).</summary>
    [field: ProcessWide("the host chooses how much the log says")]
    public static bool Verbose { get; set; }

    /// <summary>Raised for every line that passed the level filter, after the sinks wrote it.</summary>
    [field: ProcessWide("the host chooses who hears the log")]
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Adds a sink (the log file, a test's capture).</summary>
    public static void AddSink(ILogSink sink) => sinks.Add(sink);

    /// <summary>Removes a sink added before.</summary>
    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Removes every sink but standard error, and turns verbose off.</summary>
    public static void ResetSinks()
    {
        foreach (var sink in sinks)
            (sink as IDisposable)?.Dispose();
        sinks.Clear();
        sinks.Add(new StandardErrorSink());
        Verbose = false;
    }

    /// <summary>Sinks in use, standard error first.</summary>
    public static IReadOnlyList<ILogSink> Sinks => sinks;

    /// <summary>An information line: silent unless verbose.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>An error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !Verbose)
            return;
        for (var i = 0; i < sinks.Count; i++)
            sinks[i].Write(level, message);
        MessageLogged?.Invoke(level, message);
    }
}

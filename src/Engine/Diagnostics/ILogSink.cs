namespace Engine.Diagnostics;

/// <summary>Somewhere log lines end up: standard error, the log file, a test's list.</summary>
public interface ILogSink
{
    /// <summary>Writes one line that passed the level filter.</summary>
    void Write(LogLevel level, string message);
}

/*
 * Swaps the process-wide log settings for its own on construction and puts them back on Dispose,
 * so an instance left undisposed keeps collecting and keeps standard error silent for later tests.
 */
using Engine.Diagnostics;

namespace CandyFactory.Tests.Config;

/// <summary>Collects every log line, information included, while it lives; standard error stays quiet.</summary>
sealed class ConfigLog : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the settings as they
    /// were before it changes them.
    /// </summary>
    readonly bool standardErrorWasEnabled = StandardErrorSink.Enabled;
    readonly bool wasVerbose = EngineLog.Verbose;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public ConfigLog()
    {
        StandardErrorSink.Enabled = false;
        EngineLog.Verbose = true;
        EngineLog.MessageLogged += OnMessage;
    }

    /// <summary>
    /// The list itself, not a copy: it grows with later messages and empties on Clear, whereas
    /// Problems is a new list on each read.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    /// <summary>Warnings and errors only, in order.</summary>
    public List<(LogLevel Level, string Message)> Problems => lines.Where(l => l.Level != LogLevel.Info).ToList();

    public void Clear() => lines.Clear();

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        EngineLog.Verbose = wasVerbose;
        StandardErrorSink.Enabled = standardErrorWasEnabled;
    }

    void OnMessage(LogLevel level, string message) => lines.Add((level, message));
}

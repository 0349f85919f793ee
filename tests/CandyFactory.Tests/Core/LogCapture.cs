/*
 * Subscribes to the engine log on construction and unsubscribes on disposal, so a test opens it in
 * a using declaration before the work whose log lines it wants to check.
 */
using Engine.Diagnostics;

namespace CandyFactory.Tests.Core;

/// <summary>Collects the log lines written while it lives; standard error stays quiet meanwhile.</summary>
sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the setting from before it
    /// is switched off.
    /// </summary>
    readonly bool standardErrorWasEnabled = StandardErrorSink.Enabled;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture()
    {
        StandardErrorSink.Enabled = false;
        EngineLog.MessageLogged += OnMessage;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public List<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        StandardErrorSink.Enabled = standardErrorWasEnabled;
    }

    void OnMessage(LogLevel level, string message) => lines.Add((level, message));
}

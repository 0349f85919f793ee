using Engine.Diagnostics;

namespace Engine.Tests.Runtime;

/// <summary>Collects warning and error lines while alive and keeps them off standard error.</summary>
public sealed class EngineLogCapture : IDisposable
{
    readonly bool standardErrorWasEnabled = StandardErrorSink.Enabled;

    public EngineLogCapture()
    {
        StandardErrorSink.Enabled = false;
        EngineLog.MessageLogged += OnMessage;
    }

    /// <summary>Error lines in the order they came.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Warning lines in the order they came.</summary>
    public List<string> Warnings { get; } = [];

    /// <inheritdoc />
    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        StandardErrorSink.Enabled = standardErrorWasEnabled;
    }

    void OnMessage(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
        else if (level == LogLevel.Warning)
            Warnings.Add(message);
    }
}

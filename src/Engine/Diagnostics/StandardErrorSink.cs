using Engine.Runtime;

namespace Engine.Diagnostics;

/// <summary>Writes log lines to standard error.</summary>
public sealed class StandardErrorSink : ILogSink
{
    /// <summary>Whether lines are written at all; tests that expect errors may turn it off.</summary>
    [field: ProcessWide("the host chooses where the log goes")]
    public static bool Enabled { get; set; } = true;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (Enabled)
            Console.Error.WriteLine(LogLine.Format(level, message));
    }
}

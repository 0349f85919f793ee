namespace Engine.Diagnostics;

/// <summary>Writes log lines to standard error.</summary>
public sealed class StandardErrorSink : ILogSink
{
    /// <summary>Whether lines are written at all; tests that expect errors may turn it off.</summary>
    public static bool Enabled { get; set; } = true;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (Enabled)
            Console.Error.WriteLine(LogLine.Format(level, message));
    }
}

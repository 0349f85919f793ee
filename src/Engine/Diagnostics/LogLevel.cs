namespace Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Information: silent unless the host runs verbose.</summary>
    Info = 0,

    /// <summary>Something went wrong but play goes on as expected.</summary>
    Warning = 1,

    /// <summary>Something failed; play goes on with a safe default.</summary>
    Error = 2,
}

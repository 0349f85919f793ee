using System.Globalization;
using Engine.Time;

namespace Engine.Diagnostics;

/// <summary>The one format of a written log line: local time, level, message.</summary>
public static class LogLine
{
    /// <summary>Formats a line as "2026-12-23 10:15:02.120 WARN message".</summary>
    public static string Format(LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "INFO",
        };
        return WallClock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + tag + " " + message;
    }
}

using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file (logs/game.log in the data folder), each flushed at once so a crash
/// keeps the lines before it. A file that cannot be opened or written costs one warning on
/// standard error; the sink is silent from then on and never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    StreamWriter? writer;
    bool failed;

    /// <summary>Opens (creates) the file for appending, with its folder.</summary>
    public FileLogSink(string path)
    {
        FilePath = path;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // Shared, so a second look (tail -f) or a second game never blocks on it.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (IsFileFault(e))
        {
            GiveUp(e);
        }
    }

    /// <summary>The log file's path.</summary>
    public string FilePath { get; }

    /// <summary>Whether lines still reach the file.</summary>
    public bool IsWriting => writer != null;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (writer == null)
            return;
        try
        {
            writer.WriteLine(LogLine.Format(level, message));
            writer.Flush();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            GiveUp(e);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        var open = writer;
        writer = null;
        try
        {
            open?.Dispose();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            GiveUp(e);
        }
    }

    void GiveUp(Exception e)
    {
        var broken = writer;
        writer = null;
        try
        {
            broken?.Dispose();
        }
        catch (Exception disposeFault) when (IsFileFault(disposeFault))
        {
            // The buffer cannot reach the file either; the warning below covers it.
        }
        if (failed)
            return;
        failed = true;
        Console.Error.WriteLine(LogLine.Format(LogLevel.Warning,
            "The log file " + FilePath + " cannot be written (" + e.Message + "); log lines go to standard error only."));
    }

    static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}

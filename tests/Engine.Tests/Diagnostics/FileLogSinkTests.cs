/*
 * Checks that FileLogSink appends formatted lines to its file straight away, and that a file it
 * cannot open does not disturb the program. Each test works in its own TempFolder. The clock is
 * replaced by one that stands still, so the time stamps in the expected text are exact.
 */
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Tests.Storage;
using Engine.Time;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    readonly TempFolder folder = new();

    public FileLogSinkTests() => WallClock.Use(new ManualWallClock(new DateTime(2026, 12, 23, 10, 15, 2, 120)));

    public void Dispose()
    {
        // The clock is static, so passing null takes the fixed one away again before other tests
        // run.
        WallClock.Use(null);
        folder.Dispose();
    }

    [Fact]
    public void Lines_are_appended_formatted_and_on_disk_at_once()
    {
        var path = DataFolder.LogFilePath(folder.Path);
        File.WriteAllLines(Path.Combine(folder.Path, "keep.txt"), ["unrelated"]);
        // The first sink is closed before the second opens the same path, so the test shows a
        // later run adding to the file and not replacing it.
        using (var first = new FileLogSink(path))
            first.Write(LogLevel.Warning, "first run");
        using var second = new FileLogSink(path);
        second.Write(LogLevel.Error, "金币 second run");

        // Read while the sink is still open: nothing waits in a buffer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Both stamps are equal because the clock does not move, and lines end in a bare \n on
        // every platform. The reader shares write access because the second sink still has the
        // file open.
        Assert.Equal(
            "2026-12-23 10:15:02.120 WARN first run\n2026-12-23 10:15:02.120 ERROR 金币 second run\n",
            reader.ReadToEnd());
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_costs_one_warning_and_nothing_else()
    {
        var blocked = folder.File("logs");
        // With a file of this name in the way, the folder for game.log cannot be created.
        File.WriteAllText(blocked, "a file where the logs folder should be");
        var standardError = Console.Error;
        using var said = new StringWriter();
        // The sink reports its own trouble on standard error. That stream belongs to the whole
        // process, so the finally block puts it back.
        Console.SetError(said);
        try
        {
            using var sink = new FileLogSink(Path.Combine(blocked, "game.log"));
            sink.Write(LogLevel.Error, "one");
            sink.Write(LogLevel.Warning, "two");
            Assert.False(sink.IsWriting);
        }
        finally
        {
            Console.SetError(standardError);
        }
        var lines = said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two writes but one line: the failure is reported once, not per message.
        var warning = Assert.Single(lines);
        Assert.Contains("WARN", warning);
        Assert.Contains(blocked, warning);
    }
}

/*
 * Checks what SqlitePreferenceStore does when its writes fail, and how large its write-ahead file
 * grows. Store() builds a store over a FailingPreferenceFile, whose DiskFull and Locked switches
 * the tests flip between flushes, while the notices list and the log capture collect what is
 * reported. The write-ahead test opens a real file instead.
 */
using Engine.Storage;
using Engine.Tests.Runtime;

namespace Engine.Tests.Storage;

public sealed class StoreWriteFailureTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly EngineLogCapture log = new();
    readonly List<string> notices = [];

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_full_disk_keeps_the_progress_tells_the_player_once_and_saves_it_when_space_comes_back()
    {
        var file = new FailingPreferenceFile { DiskFull = true };
        using var store = Store(file);
        for (var frame = 1; frame <= 300; frame++)
        {
            store.SetInt("gold", frame);
            store.Flush();
        }
        Assert.Empty(file.Committed);
        Assert.True(store.IsWriteFailing);
        var notice = Assert.Single(notices);
        Assert.Contains("can't be saved", notice);
        Assert.Single(log.Errors);
        // A failing write is not tried again every frame, and each failure gives its journal space back.
        Assert.InRange(file.Attempts, 2, 30);
        Assert.Equal(file.Attempts, file.Shrinks);

        file.DiskFull = false;
        // No SetInt happens here: the pending 300 must have survived the failures, and 60 flushes
        // must outlast the wait before the next try.
        for (var frame = 0; frame < 60; frame++)
            store.Flush();
        Assert.Equal(300, file.Committed["gold"].IntValue);
        Assert.False(store.IsWriteFailing);
        Assert.Equal(2, notices.Count);
        Assert.Contains("works again", notices[1]);
    }

    [Fact]
    public void A_lock_held_by_another_program_is_asked_again_on_the_next_frame_without_losing_a_change()
    {
        var file = new FailingPreferenceFile { Locked = true };
        using var store = Store(file);
        store.SetInt("level", 3);
        store.Flush();
        store.SetInt("level", 4);
        store.Flush();
        // Two flushes give two attempts: a lock brings no wait between tries, unlike the full disk
        // above.
        Assert.Equal(2, file.Attempts);
        Assert.Empty(file.Committed);
        Assert.Single(notices);

        file.Locked = false;
        store.Flush();
        Assert.Equal(4, file.Committed["level"].IntValue);
    }

    [Fact]
    public void Closing_during_a_wait_between_retries_still_tries_the_last_write()
    {
        var file = new FailingPreferenceFile { DiskFull = true };
        // There is no using here, because the test itself calls Dispose and then reads what that
        // last write committed.
        var store = Store(file);
        store.SetInt("gold", 9);
        store.Flush();
        file.DiskFull = false;
        store.Dispose();
        Assert.Equal(9, file.Committed["gold"].IntValue);
    }

    [Fact]
    public void The_write_ahead_file_stays_small_however_long_the_game_runs()
    {
        var path = folder.File("prefs.db");
        long largest = 0;
        using (var store = SqlitePreferenceStore.Open(path))
        {
            // 3000 characters in each of 3000 frames make about 9 MB of text, so staying under 1.5
            // MiB shows that the file's space is reused.
            var text = new string('c', 3000);
            for (var frame = 0; frame < 3000; frame++)
            {
                store.SetString("frame", text + frame);
                store.SetInt("counter", frame);
                store.Flush();
                // Measured while the store is open, because SQLite normally deletes the -wal file
                // when the last connection closes.
                if (frame % 50 == 0)
                    largest = Math.Max(largest, new FileInfo(path + "-wal").Length);
            }
        }
        Assert.InRange(largest, 1, 1536 * 1024);
    }

    SqlitePreferenceStore Store(FailingPreferenceFile file)
    {
        var store = new SqlitePreferenceStore(folder.File("prefs.db"), file);
        store.SavingNotice += notices.Add;
        return store;
    }
}

/*
 * Checks what opening a preference store does when the save is damaged, partly unreadable, not
 * writable or not a file at all. Damage leads to a copy set aside under a timestamped name and a
 * store that can be saved again; a save that can't be written is left as it is, and changes live
 * in memory for the session. Each test prepares the path, opens the store, then compares bytes,
 * log entries and player messages, and several reopen the file to see what was kept. The clock is
 * fixed, so the names of the copies are known in advance.
 */
using System.Text;
using Engine.Storage;
using Engine.Tests.Runtime;
using Engine.Time;

namespace Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Gives the suffix 20261223-101502 that the tests expect on a copy set aside.
    /// </summary>
    static readonly DateTime Moment = new(2026, 12, 23, 10, 15, 2);

    readonly TempFolder folder = new();
    readonly EngineLogCapture log = new();
    readonly string path;

    public DamagedStoreTests()
    {
        path = folder.File("prefs.db");
        // Must be in place before a store is opened, because the copy's name is built from the
        // time then.
        WallClock.Use(new ManualWallClock(Moment));
    }

    public void Dispose()
    {
        // The clock is set through a static call, so it would outlast this test if it were not
        // taken back.
        WallClock.Use(null);
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each name must have a case in MakeDamagedFile, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "garbage bytes", "wrong columns", "kv is a view", "corrupt page", "cut short",
    };

    // One bad row among readable ones: (the bad row's values, what must be said of it).
    public static TheoryData<string, string> BadRows => new()
    {
        { "('gold', 7, 1, NULL, NULL)", "its kind 7 is unknown" },
        { "('gold', 0, NULL, NULL, '12')", "its integer is missing" },
        { "('gold', 2, NULL, NULL, NULL)", "its text is missing" },
        { "('gold', 0, 5000000000, NULL, NULL)", "does not fit 32 bits" },
        { "('gold', 1, NULL, 'fast', NULL)", "its float is missing" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void One_unreadable_row_costs_only_itself_and_a_copy_of_the_file_keeps_it(string badRow, string reason)
    {
        // The columns are key, kind, ivalue, fvalue and svalue, with kind 0 for an integer, 1 for
        // a float and 2 for text. The bad row goes in beside two good ones, which must survive it.
        RawDatabase.Create(path, RawDatabase.KvTable +
            "; INSERT INTO kv VALUES ('level', 0, 12, NULL, NULL), ('name', 2, NULL, NULL, 'Mia'), " + badRow);
        // Read before the store opens, since opening may change the file and the copy must match
        // what was there before.
        var original = File.ReadAllBytes(path);

        using (var store = SqlitePreferenceStore.Open(path))
        {
            Assert.Equal(12, store.GetInt("level"));
            Assert.Equal("Mia", store.GetString("name"));
            Assert.False(store.HasKey("gold"));
            // The bad key counts as absent for the game but is still reported by name.
            Assert.Equal(["gold"], store.UnreadableKeys);
            Assert.True(store.IsPersistent);
            var aside = path + ".damaged-20261223-101502";
            Assert.Equal(aside, store.DamagedCopyPath);
            Assert.Equal(original, File.ReadAllBytes(aside));
            var error = Assert.Single(log.Errors);
            Assert.Contains("\"gold\"", error);
            Assert.Contains(reason, error);
            Assert.Contains(aside, error);
            Assert.Contains("\"gold\"", store.RecoveryMessage);
            Assert.Contains("the rest of your game was loaded", store.RecoveryMessage);
            // Not flushed here; leaving the block closes the store, which has to write it.
            store.SetInt("level", 13);
        }
        // The copy must still open as a database and hold the row that the store could not use.
        using (var copy = new RawDatabase(path + ".damaged-20261223-101502"))
            Assert.Equal(1L, copy.Scalar("SELECT count(*) FROM kv WHERE key = 'gold'"));
        using var reopened = SqlitePreferenceStore.Open(path);
        // No message this time, so the bad row is gone from the live file and the player is not
        // warned at each start.
        Assert.Null(reopened.RecoveryMessage);
        Assert.Empty(reopened.UnreadableKeys);
        Assert.Equal(13, reopened.GetInt("level"));
        Assert.Equal("Mia", reopened.GetString("name"));
    }

    [Fact]
    public void A_save_that_can_be_read_but_not_written_is_played_and_never_written()
    {
        using (var first = SqlitePreferenceStore.Open(path))
        {
            first.SetString("Player_Gold_World_0", "1500");
            first.SetInt("level", 4);
        }
        // Taken after the first store has closed, so its last writes are included in the
        // comparison.
        var before = File.ReadAllBytes(path);

        using (var store = SqlitePreferenceStore.Open(path, Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly))
        {
            Assert.Equal("1500", store.GetString("Player_Gold_World_0"));
            Assert.Equal(4, store.GetInt("level"));
            Assert.False(store.IsPersistent);
            Assert.Contains("will not be saved", store.RecoveryMessage);
            Assert.Contains("cannot be written", Assert.Single(log.Errors));
            // The change is accepted and can be read back during the session, and the flush must
            // not throw even though nothing can be stored.
            store.SetInt("level", 5);
            store.Flush();
            Assert.Equal(5, store.GetInt("level"));
        }
        Assert.Equal(before, File.ReadAllBytes(path));
        // An empty write-ahead file is accepted; one with content would mean that something was
        // written beside the save.
        Assert.False(File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_untouched_and_a_fresh_store_starts(string damage)
    {
        MakeDamagedFile(damage);
        var original = File.ReadAllBytes(path);

        using (var store = SqlitePreferenceStore.Open(path))
        {
            var aside = path + ".damaged-20261223-101502";
            Assert.Equal(aside, store.DamagedCopyPath);
            Assert.Equal(original, File.ReadAllBytes(aside));
            // None of the damaged content is carried over, in contrast to the case of a single bad
            // row.
            Assert.Equal(0, store.Count);
            Assert.True(store.IsPersistent);
            var error = Assert.Single(log.Errors);
            Assert.Contains(path, error);
            Assert.Contains(aside, error);
            Assert.Equal("Your save file could not be read; it was kept as " + aside + " and a new game was started.", store.RecoveryMessage);
            // Proves that the fresh store really saves under the usual path: the value must be
            // there after the reopen.
            store.SetInt("gold", 5);
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Null(reopened.RecoveryMessage);
        Assert.Equal(5, reopened.GetInt("gold"));
    }

    [Fact]
    public void A_save_whose_folder_takes_no_new_files_is_still_read_and_never_written()
    {
        using (var first = SqlitePreferenceStore.Open(path))
            first.SetString("Player_Gold_World_0", "1500");
        var before = File.ReadAllBytes(path);
        // SQLite cannot make its write-ahead file beside the save, as in a read-only folder.
        Directory.CreateDirectory(path + "-wal");

        using (var store = SqlitePreferenceStore.Open(path))
        {
            Assert.Equal("1500", store.GetString("Player_Gold_World_0"));
            Assert.False(store.IsPersistent);
            Assert.Contains("Your save was loaded, but it cannot be written", store.RecoveryMessage);
            Assert.Equal("Progress will not be saved: the save can't be written.", store.WindowMessage);
            Assert.Contains("will not be saved", store.RecoveryMessage);
            // Would show up in the byte comparison below if the store wrote to the save after all.
            store.SetString("Player_Gold_World_0", "0");
            store.Flush();
        }
        Assert.Equal(before, File.ReadAllBytes(path));
        // File.Exists is false for a directory, so the blocking folder does not count; a real
        // journal file would.
        Assert.False(File.Exists(path + "-wal"));
        // The content was readable, so the save is not treated as damaged and no copy is made.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(path, "first broken save");
        // Opening sets the first broken file aside and puts a fresh store in its place, which is
        // closed at once so that the path can be overwritten.
        SqlitePreferenceStore.Open(path).Dispose();
        File.WriteAllText(path, "second broken save");
        // A journal belongs to its database, so it has to move along and take the copy's new name.
        File.WriteAllText(path + "-wal", "its journal");
        using var store = SqlitePreferenceStore.Open(path);

        var first = path + ".damaged-20261223-101502";
        // The clock has not moved, so the plain name is taken and the second copy gets "-2".
        Assert.Equal(first + "-2", store.DamagedCopyPath);
        Assert.Equal("first broken save", File.ReadAllText(first));
        Assert.Equal("second broken save", File.ReadAllText(first + "-2"));
        Assert.Equal("its journal", File.ReadAllText(first + "-2-wal"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_alone_and_the_session_runs_unsaved()
    {
        Directory.CreateDirectory(path);   // something that is not a file stands where the save goes
        using var store = SqlitePreferenceStore.Open(path);
        Assert.False(store.IsPersistent);
        Assert.Null(store.DamagedCopyPath);
        Assert.Contains("will not be saved", store.RecoveryMessage);
        Assert.Single(log.Errors);
        store.SetInt("gold", 1);
        store.Flush();
        Assert.Equal(1, store.GetInt("gold"));
        Assert.True(Directory.Exists(path));
        // Just the blocking directory is there: no copy, no journal and no new store beside it.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>
    /// Writes a file at the save path with the named kind of damage. It must run before the store
    /// is opened, and the handles it uses are closed again when it returns.
    /// </summary>
    void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            // 17 characters repeated 300 times give 5100 bytes without the header that SQLite
            // expects.
            case "garbage bytes":
                File.WriteAllBytes(path, Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a save file. ", 300))));
                break;
            // A sound database with a table of the right name but other columns, so the failure
            // comes from the schema and not from the file format.
            case "wrong columns":
                RawDatabase.Create(path, "CREATE TABLE kv(name TEXT PRIMARY KEY, amount INTEGER)");
                break;
            // Also sound as a file; a view answers to the name kv but cannot take inserted rows.
            case "kv is a view":
                RawDatabase.Create(path, "CREATE TABLE t(x); CREATE VIEW kv AS SELECT x FROM t");
                break;
            case "unknown kind":
                RawDatabase.Create(path, RawDatabase.KvTable + "; INSERT INTO kv VALUES ('gold', 7, 1, NULL, NULL)");
                break;
            case "text row without text":
                RawDatabase.Create(path, RawDatabase.KvTable + "; INSERT INTO kv VALUES ('name', 2, NULL, NULL, NULL)");
                break;
            case "int too large":
                RawDatabase.Create(path, RawDatabase.KvTable + "; INSERT INTO kv VALUES ('gold', 0, 5000000000, NULL, NULL)");
                break;
            case "corrupt page":
                WriteManyRows();
                // Overwrites bytes 8192 to 12287 and leaves the start of the file intact, so it
                // still looks like a database and the damage lies further in.
                Overwrite(offset: 4096 * 2, count: 4096);
                break;
            case "cut short":
                WriteManyRows();
                // The header survives at the start, but half of the content it describes is
                // missing.
                using (var file = new FileStream(path, FileMode.Open))
                    file.SetLength(file.Length / 2);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>
    /// Fills the table with 2000 rows of 50-character text, about 100,000 bytes of values alone, so
    /// the damage done afterwards falls within real content.
    /// </summary>
    void WriteManyRows()
    {
        RawDatabase.Create(path, RawDatabase.KvTable +
            "; WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) " +
            "INSERT INTO kv SELECT 'key' || i, 2, NULL, NULL, printf('%050d', i) FROM n");
        // Guards the fixture: below 32768 bytes the overwritten block might miss the rows.
        Assert.True(new FileInfo(path).Length > 4096 * 8);
    }

    void Overwrite(int offset, int count)
    {
        // Opens the existing file without cutting it, so the length stays the same and just the
        // chosen range changes.
        using var file = new FileStream(path, FileMode.Open);
        file.Position = offset;
        file.Write(Enumerable.Repeat((byte)0xA5, count).ToArray());
    }
}

/*
 * Checks SaveBackups on real SQLite files in a temporary folder: rotation at start, export,
 * import, queued import and the restore point of a factory reset. The tests tell saves apart by
 * their gold: WriteGold puts an amount into a store, the operation under test runs, and ReadGold
 * shows which save ended up in which file. Both helpers close the store before they return, so a
 * test can overwrite or compare the file in between. MakeImport builds the files an import has to
 * refuse; it and the gold helpers are internal because the export tests use them too.
 */
using CandyFactory.Tests.Core;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Tests.Game;

public sealed class SaveBackupTests : ColdGame
{
    readonly string folder = Directory.CreateTempSubdirectory("cf-backup").FullName;
    readonly LogCapture log = new();

    string Store => Path.Combine(folder, "prefs.db");

    /// <summary>
    /// Pooled SQLite connections can keep the database files open after their stores are closed.
    /// The pools are cleared before the delete, which would otherwise fail on Windows.
    /// </summary>
    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_start_keeps_the_last_three_saves_newest_first()
    {
        // Four starts against three slots: after the last one, slot 1 holds 4, slot 2 holds 3 and
        // slot 3 holds 2, while the save with 1 has dropped out.
        for (var gold = 1; gold <= 4; gold++)
        {
            WriteGold(Store, gold);
            SaveBackups.BackUpAtStart(Store);
        }

        Assert.Equal([4, 3, 2], Enumerable.Range(1, 3).Select(n => ReadGold(SaveBackups.BackupPath(Store, n))));
        Assert.False(File.Exists(SaveBackups.BackupPath(Store, 4)));
        Assert.Equal(4, ReadGold(Store));
    }

    [Fact]
    public void A_save_that_cannot_be_read_pushes_no_good_backup_out()
    {
        WriteGold(Store, 7);
        SaveBackups.BackUpAtStart(Store);
        // Plain text replaces the database, so the second start finds a save it cannot copy. The
        // good 7 must stay in slot 1 instead of moving to slot 2.
        File.WriteAllText(Store, "not a database");

        SaveBackups.BackUpAtStart(Store);

        Assert.Equal(7, ReadGold(SaveBackups.BackupPath(Store, 1)));
        Assert.False(File.Exists(SaveBackups.BackupPath(Store, 2)));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("No backup of the save was made", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exported_save_imports_back_and_the_replaced_save_becomes_the_newest_backup()
    {
        var exported = Path.Combine(folder, "mine.cfsave");
        WriteGold(Store, 100);
        // Export, Import and QueueImport return null on success and the reason as text on refusal.
        Assert.Null(SaveBackups.Export(Store, exported));
        WriteGold(Store, 5);

        Assert.Null(SaveBackups.Import(Store, exported));

        Assert.Equal(100, ReadGold(Store));
        Assert.Equal(5, ReadGold(SaveBackups.BackupPath(Store, 1)));
    }

    /// <summary>
    /// Pairs a kind that MakeImport understands with a piece of the refusal text. "missing" has no
    /// case there, so no file is made and the import meets a path with nothing behind it.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "garbage", "cannot be read" },
        { "other-game", "is not a CandyFactory save" },
        { "newer", "comes from a newer version" },
        { "missing", "there is no file" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_damaged_foreign_or_newer_is_refused_and_changes_nothing(string kind, string reason)
    {
        WriteGold(Store, 42);
        // The bytes are compared rather than the gold, so that even a change that leaves the gold
        // alone would show.
        var before = File.ReadAllBytes(Store);
        var file = Path.Combine(folder, kind + ".cfsave");
        MakeImport(kind, file);

        var refusal = SaveBackups.Import(Store, file);

        Assert.NotNull(refusal);
        Assert.Contains(reason, refusal);
        Assert.Equal(before, File.ReadAllBytes(Store));
        Assert.False(File.Exists(SaveBackups.BackupPath(Store, 1)));
        Assert.NotNull(SaveBackups.QueueImport(Store, file));
        Assert.False(File.Exists(SaveBackups.PendingImportPath(Store)));
    }

    [Fact]
    public void An_import_queued_while_playing_is_taken_in_at_the_next_start()
    {
        var exported = Path.Combine(folder, "mine.cfsave");
        WriteGold(Store, 300);
        SaveBackups.Export(Store, exported);
        WriteGold(Store, 1);
        Assert.Null(SaveBackups.QueueImport(Store, exported));

        using (GameSession.Open(folder, verbose: false))
            Assert.Equal(300d, PlayerPrefs.GetFloat("gold"));

        Assert.False(File.Exists(SaveBackups.PendingImportPath(Store)));
        // The replaced save with 1 is in slot 2, not slot 1, because the same start makes a newer
        // backup after the import.
        Assert.Equal(1, ReadGold(SaveBackups.BackupPath(Store, 2)));
    }

    [Fact]
    public void A_factory_reset_takes_a_restore_point_of_the_state_before_it()
    {
        WriteGold(Store, 900);
        using var session = GameSession.Open(folder, verbose: false);
        session.Boot();
        // No frame runs between this change and the reset, and the restore point is expected to
        // hold the 900 the session started from, not this 10.
        PlayerPrefs.SetFloat("gold", 10f);

        EventManager.Instance.EmitEvent(EventEnum.Factory_ResetWorld, 1);

        Assert.Equal(900, ReadGold(SaveBackups.RestorePointPath(Store, 1)));
    }

    /// <summary>
    /// The "newer" kind starts as a genuine save and only then gets a user_version of 99, so the
    /// version alone is the ground for refusal. It leaves its source beside the result as file +
    /// ".src". Pooling is off so that the file is released as soon as the connection is disposed.
    /// </summary>
    internal static void MakeImport(string kind, string file)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllText(file, "SQLite format 3 but not really");
                break;
            case "other-game":
                using (var other = new SqliteConnection("Data Source=" + file + ";Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE scores(name TEXT, points INTEGER)";
                    command.ExecuteNonQuery();
                }
                break;
            case "newer":
                WriteGold(file + ".src", 1);
                Assert.True(SaveFileCopies.Snapshot(file + ".src", file, out _));
                using (var newer = new SqliteConnection("Data Source=" + file + ";Pooling=False"))
                {
                    newer.Open();
                    using var command = newer.CreateCommand();
                    command.CommandText = "PRAGMA user_version = 99";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    internal static void WriteGold(string path, int gold)
    {
        using var store = SqlitePreferenceStore.Open(path);
        store.SetFloat("gold", gold);
        store.Flush();
    }

    internal static int ReadGold(string path)
    {
        using var store = SqlitePreferenceStore.Open(path);
        return (int)store.GetFloat("gold");
    }
}

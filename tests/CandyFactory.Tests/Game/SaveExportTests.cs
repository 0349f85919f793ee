/*
 * Covers SaveExports from naming and listing files to queueing one for the next start. SaveExports
 * works on the store last given to Use, so the direct tests call Use before anything else; the
 * tests that open a GameSession make no such call and work on that session's store. An import
 * takes two steps: QueueImport checks a listed file and leaves it waiting, and the next
 * GameSession.Open takes it in. The session tests therefore open the same folder twice and tell by
 * the gold which save won.
 */
using Engine.Storage;
using Engine.Time;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Tests.Game;

/// <summary>Export and import of the running game's save through the data folder's exports folder.</summary>
public sealed class SaveExportTests : ColdGame
{
    readonly string folder = Directory.CreateTempSubdirectory("cf-exports").FullName;

    string Store => Path.Combine(folder, "prefs.db");

    string Exports => Path.Combine(folder, SaveExports.FolderName);

    /// <summary>
    /// The game is shut down first, then the pooled connections are closed, and only then can the
    /// folder with its databases be deleted on platforms that lock open files.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_export_is_named_after_the_moment_and_a_second_one_in_the_same_second_keeps_the_first()
    {
        // The clock is set to one fixed moment, so both exports get the same time stamp and the
        // second has to take the "-2" suffix to leave the first file alone.
        WallClock.Use(new ManualWallClock(new DateTime(2026, 3, 7, 9, 5, 4)));
        SaveBackupTests.WriteGold(Store, 10);
        SaveExports.Use(Store);

        Assert.True(SaveExports.Export(out var first));
        SaveBackupTests.WriteGold(Store, 20);
        Assert.True(SaveExports.Export(out var second));

        Assert.Equal(Path.Combine(Exports, "candyfactory-2026-03-07-090504.cfsave"), first);
        Assert.Equal(Path.Combine(Exports, "candyfactory-2026-03-07-090504-2.cfsave"), second);
        Assert.Equal(10, SaveBackupTests.ReadGold(first));
        Assert.Equal(20, SaveBackupTests.ReadGold(second));
        // Null means that the export would pass the check made on an import.
        Assert.Null(SaveFileCopies.CheckImport(second));
    }

    [Fact]
    public void Without_a_save_file_nothing_is_exported_listed_or_queued()
    {
        // A null path stands for a game whose save is not kept in a file. The calls must then
        // refuse or return nothing rather than throw.
        SaveExports.Use(null);

        Assert.False(SaveExports.Export(out var reason));
        Assert.Contains("not kept in a file", reason);
        Assert.Empty(SaveExports.List());
        Assert.NotNull(SaveExports.QueueImport("anything.cfsave"));
        Assert.False(SaveExports.ImportWaiting);
    }

    [Fact]
    public void The_list_holds_every_file_the_player_put_there_newest_first_but_no_unfinished_copy_or_journal()
    {
        SaveExports.Use(Store);
        Directory.CreateDirectory(Exports);
        Directory.CreateDirectory(Path.Combine(Exports, "older saves"));
        var moment = new DateTime(2026, 1, 1, 12, 0, 0);
        foreach (var name in new[] { "b.cfsave", "from a friend.db", "a.cfsave", "x.cfsave.part", "x.cfsave-wal", "x.cfsave-shm", ".hidden" })
        {
            var path = Path.Combine(Exports, name);
            File.WriteAllText(path, name);
            File.SetLastWriteTime(path, moment);
            // The minute is added after the file is stamped: b gets 12:00, the friend's file 12:01
            // and, since that one adds nothing, a gets 12:01 too. The files that must stay out get
            // 12:02 to 12:05, so if one slipped into the list it would come first.
            moment = moment.AddMinutes(name == "from a friend.db" ? 0 : 1);
        }

        var names = SaveExports.List().Select(f => f.Name);

        // a and the friend's file were written in the same minute, after b: the same moment goes by name.
        Assert.Equal(["a.cfsave", "from a friend.db", "b.cfsave"], names);
    }

    /// <summary>
    /// Several of these names lead to something that exists: the save itself one folder up, a copy
    /// in a subfolder, the subfolder, and an unfinished copy. The refusal must come from the
    /// listing, not from a file being absent.
    /// </summary>
    public static TheoryData<string> NamesOutsideTheListing => new()
    {
        "../prefs.db",
        "prefs.db",
        "older saves/inside.cfsave",
        "older saves",
        "",
        "missing.cfsave",
        "x.cfsave.part",
    };

    [Theory]
    [MemberData(nameof(NamesOutsideTheListing))]
    public void A_name_that_is_not_a_listed_file_reaches_no_path_and_queues_nothing(string name)
    {
        SaveBackupTests.WriteGold(Store, 5);
        SaveExports.Use(Store);
        Assert.True(SaveExports.Export(out _));
        Directory.CreateDirectory(Path.Combine(Exports, "older saves"));
        // The copies are of a real save, so their content gives no ground for refusal and only the
        // name can be what is turned down.
        File.Copy(Store, Path.Combine(Exports, "older saves", "inside.cfsave"));
        File.Copy(Store, Path.Combine(Exports, "x.cfsave.part"));

        var refusal = SaveExports.QueueImport(name);

        Assert.NotNull(refusal);
        Assert.Contains("in the exports folder", refusal);
        Assert.False(SaveExports.ImportWaiting);
    }

    [Theory]
    [InlineData("garbage", "cannot be read")]
    [InlineData("other-game", "is not a CandyFactory save")]
    [InlineData("newer", "comes from a newer version")]
    public void A_listed_file_that_is_damaged_foreign_or_newer_is_refused_and_nothing_waits(string kind, string reason)
    {
        SaveBackupTests.WriteGold(Store, 42);
        SaveExports.Use(Store);
        Directory.CreateDirectory(Exports);
        SaveBackupTests.MakeImport(kind, Path.Combine(Exports, kind + ".cfsave"));
        // Only the "newer" kind leaves this source file behind. For the other kinds the delete
        // finds nothing, which File.Delete accepts without an exception.
        File.Delete(Path.Combine(Exports, kind + ".cfsave.src"));

        var refusal = SaveExports.QueueImport(kind + ".cfsave");

        Assert.NotNull(refusal);
        Assert.Contains(reason, refusal);
        Assert.False(SaveExports.ImportWaiting);
    }

    [Fact]
    public void An_export_made_while_playing_comes_back_at_the_next_start_and_the_progress_it_replaced_is_a_backup()
    {
        string exported;
        using (var session = GameSession.Open(folder, verbose: false))
        {
            PlayerPrefs.SetFloat("gold", 300f);
            Assert.True(SaveExports.Export(out exported));
            // Progress made after the export. The test never writes it out itself, yet it must be
            // in the save by the time the import replaces that save, because the 7 is looked for
            // in a backup at the end.
            PlayerPrefs.SetFloat("gold", 7f);
            Assert.Null(SaveExports.QueueImport(Path.GetFileName(exported)));
            Assert.True(SaveExports.ImportWaiting);
        }

        using (GameSession.Open(folder, verbose: false))
        {
            Assert.Equal(300d, PlayerPrefs.GetFloat("gold"));
            Assert.False(SaveExports.ImportWaiting);
            // The session is opened but not booted, so the message is still held back and has not
            // been shown.
            Assert.Contains(MessageRequests.HeldTexts, t => t.Contains("was taken in", StringComparison.Ordinal));
        }
        // Slot 2, because the start that took the import in also made a newer backup.
        Assert.Equal(7, SaveBackupTests.ReadGold(SaveBackups.BackupPath(Store, 2)));
    }

    [Fact]
    public void An_export_holds_a_value_changed_in_the_same_frame()
    {
        using var session = GameSession.Open(folder, verbose: false);
        var resets = new SaveIntData("exportedResets", 0);
        // No frame runs and nothing is flushed between this and the export, so Export itself has
        // to bring the pending value into the file.
        resets.SetValue(9);

        Assert.True(SaveExports.Export(out var exported));

        using var file = SqlitePreferenceStore.Open(exported);
        Assert.Equal(9, file.GetInt("exportedResets"));
    }

    [Fact]
    public void An_import_called_off_leaves_the_save_as_it_is_at_the_next_start()
    {
        using (GameSession.Open(folder, verbose: false))
        {
            PlayerPrefs.SetFloat("gold", 300f);
            Assert.True(SaveExports.Export(out var exported));
            PlayerPrefs.SetFloat("gold", 7f);
            Assert.Null(SaveExports.QueueImport(Path.GetFileName(exported)));

            // The queued file holds 300 and the save 7. Reading 7 after the next start shows that
            // the cancelled import was not taken in after all.
            SaveExports.CancelImport();

            Assert.False(SaveExports.ImportWaiting);
        }

        using (GameSession.Open(folder, verbose: false))
            Assert.Equal(7d, PlayerPrefs.GetFloat("gold"));
    }
    [Fact]
    public void A_waiting_import_damaged_before_the_start_is_set_aside_told_and_not_tried_again()
    {
        SaveBackupTests.WriteGold(Store, 55);
        // Written straight to the waiting place, past the check in QueueImport, so the damage is
        // first met when the session opens.
        File.WriteAllText(SaveBackups.PendingImportPath(Store), "damaged on the disk since");
        using (var log = new CandyFactory.Tests.Core.LogCapture())
        {
            using (GameSession.Open(folder, verbose: false))
            {
                Assert.Equal(55d, PlayerPrefs.GetFloat("gold"));
                Assert.Contains(MessageRequests.HeldTexts, t => t.Contains("not taken in", StringComparison.Ordinal));
            }
            Assert.Single(log.Lines, l => l.Message.StartsWith("The save chosen for import was not taken in", StringComparison.Ordinal));

            // The text "taken in" occurs in the success message and in the refusal, so this rules
            // out both. The log must also still hold one such line, which shows that the second
            // start did not try the file again.
            using (GameSession.Open(folder, verbose: false))
                Assert.DoesNotContain(MessageRequests.HeldTexts, t => t.Contains("taken in", StringComparison.Ordinal));

            Assert.Single(log.Lines, l => l.Message.StartsWith("The save chosen for import was not taken in", StringComparison.Ordinal));
        }
        Assert.False(File.Exists(SaveBackups.PendingImportPath(Store)));
        Assert.Equal("damaged on the disk since", File.ReadAllText(SaveBackups.RefusedImportPath(Store)));
    }
}

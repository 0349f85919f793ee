/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * error output and what it leaves on disk. Most tests first let PlayerSave write a known save,
 * then damage or restrict something, run the game and check that the known values are still there.
 * The disk tests do this on a small mounted disk that can be filled, freed or made read-only.
 * Tests that alter the program's tables work on a copy of the built application.
 */
using System.Globalization;
using CandyFactory.Desktop;
using Engine.Runtime;
using Microsoft.Data.Sqlite;

namespace CandyFactory.Tests.Game;

/// <summary>
/// The real executable against what can go wrong at its edges: a damaged save, a malformed table, a
/// wrong command line, a read-only data folder and a full disk. Each gets its message and its exit
/// code, and the player's gold and diamonds are still there afterwards.
/// </summary>
public sealed class BadInputProcessTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets a folder name of its own. The
    /// folder is not created here; tests that need it make it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "cf-edge-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The disk tests work on the mounted disk and never create this folder, and
        // Directory.Delete throws when it is missing.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The fixed number of frames makes the game end by itself, so that an exit code can be read.
    /// </summary>
    static string[] Play(string dataDir) => ["--headless", "--frames", "30", "--data-dir", dataDir];

    [Fact]
    public async System.Threading.Tasks.Task A_save_that_is_not_a_save_is_kept_aside_byte_for_byte_and_a_new_game_starts()
    {
        Directory.CreateDirectory(folder);
        var garbage = "not a database at all, but it was the player's"u8.ToArray();
        File.WriteAllBytes(DataFolder.StorePath(folder), garbage);

        var (code, _, error) = await GameProcess.RunAsync(Play(folder));

        Assert.Equal(0, code);
        Assert.Contains("Your save file could not be read; it was kept as", error);
        // Exactly one copy is expected, and the next check compares its bytes with what was there
        // before.
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.db.damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        // The game went on to write a readable new save at the usual place.
        Assert.NotEmpty(PlayerSave.Rows(folder));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_save_with_one_unreadable_row_keeps_every_other_value_and_a_copy_of_the_original()
    {
        await PlayerSave.CreateAsync(folder);
        // Pooling is off because a pooled connection would keep the file open after Dispose, while
        // the game process is about to use it.
        using (var connection = new SqliteConnection("Data Source=" + DataFolder.StorePath(folder) + ";Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Leaves the row with kind 99, which the game cannot read, whether the save already
            // had this key or not: a missing row is inserted and an existing one only changes its
            // kind.
            command.CommandText = "INSERT INTO kv(key, kind, ivalue) VALUES ('SaveLastLoginTime', 99, 5) ON CONFLICT(key) DO UPDATE SET kind = 99";
            command.ExecuteNonQuery();
        }

        var (code, _, error) = await GameProcess.RunAsync(Play(folder));

        Assert.Equal(0, code);
        Assert.Contains("Some saved values could not be read (\"SaveLastLoginTime\")", error);
        PlayerSave.AssertKept(folder);
        // SQLite's write-ahead log may be kept next to the copy and matches the same pattern, so
        // it is filtered out to leave the database itself.
        var copy = Assert.Single(Directory.GetFiles(folder, "prefs.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        PlayerSave.AssertKept(PlayerSave.FileRows(copy));
    }

    /// <summary>
    /// Two ways a table can be broken: a stray word after a good first entry, so that the parser
    /// fails partway through, and a file with nothing in it.
    /// </summary>
    public static TheoryData<string, string> BrokenTables => new()
    {
        { "SpinConfig.json", "{ \"tableList\": [ { \"ID\": 1, \"RewardEnum\": \"Gold\", \"RewardValue\": 5, \"Angle\": 0 }\n  oops ] }" },
        { "Factory.WorkShopConfig.json", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public async System.Threading.Tasks.Task A_malformed_table_stops_the_start_with_exit_code_3_naming_the_file_and_the_save_is_untouched(string table, string text)
    {
        // Save and program go into separate subfolders of the same folder, so Dispose removes
        // both.
        await PlayerSave.CreateAsync(Path.Combine(folder, "data"));
        var app = Path.Combine(folder, "app");
        CopyApplication(app);
        // Single throws unless exactly one file has this name, so a renamed table fails here
        // instead of leaving the tables unbroken.
        var path = Directory.GetFiles(Path.Combine(app, "assets"), table, SearchOption.AllDirectories).Single();
        File.WriteAllText(path, text);

        var (code, _, error) = await GameProcess.RunAsync(Play(Path.Combine(folder, "data")), app);

        Assert.Equal(Program.ExitStartFailed, code);
        Assert.Contains("CandyFactory cannot start:", error);
        Assert.Contains(table, error);
        PlayerSave.AssertKept(Path.Combine(folder, "data"));
    }

    /// <summary>
    /// Covers an unknown flag, numbers out of range (99999999999 does not fit in an int), a flag
    /// where a value belongs, words outside the allowed set and flags that exclude each other. The
    /// second value is text the error must contain.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames 99999999999", "--frames")]
    [InlineData("--data-dir --verbose", "--data-dir")]
    [InlineData("--ads sometimes", "--ads")]
    [InlineData("--debug-factory 0", "--debug-factory")]
    [InlineData("--open nowhere", "--open needs one of: upgrades, spin, store")]
    [InlineData("--report-every 0", "--report-every")]
    [InlineData("--gallery --open store", "--open and --report-every go with the game")]
    public async System.Threading.Tasks.Task A_wrong_flag_prints_what_is_wrong_and_the_usage_exits_with_code_2_and_leaves_the_save_alone(string commandLine, string named)
    {
        await PlayerSave.CreateAsync(folder);
        // Comparing the raw bytes is stricter than checking the player's values: even a harmless
        // rewrite of the file would fail.
        var before = File.ReadAllBytes(DataFolder.StorePath(folder));

        // Each word becomes its own argument, and the test's own folder is named last so that the
        // save being watched is the one the game is pointed at.
        var (code, _, error) = await GameProcess.RunAsync([.. commandLine.Split(' '), "--data-dir", folder]);

        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains(named, error, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("Usage: ./play", error);
        Assert.Equal(before, File.ReadAllBytes(DataFolder.StorePath(folder)));
    }

    [SmallDiskFact]
    public async System.Threading.Tasks.Task A_read_only_data_folder_plays_the_save_says_it_will_not_be_saved_and_changes_no_byte()
    {
        using var disk = SmallDisk.Mount(4096);
        await PlayerSave.CreateAsync(disk.Folder);
        var before = File.ReadAllBytes(DataFolder.StorePath(disk.Folder));
        // Only after the save has been written and its bytes read, since nothing can be created on
        // the disk from here on.
        disk.MakeReadOnly();

        var (code, _, error) = await GameProcess.RunAsync(Play(disk.Folder));

        Assert.Equal(0, code);
        Assert.Contains("this session's progress will not be saved", error);
        Assert.Equal(before, File.ReadAllBytes(DataFolder.StorePath(disk.Folder)));
        PlayerSave.AssertKept(disk.Folder);
    }

    [SmallDiskFact]
    public async System.Threading.Tasks.Task A_full_disk_at_start_plays_the_save_says_so_and_keeps_the_players_values()
    {
        using var disk = SmallDisk.Mount(4096);
        await PlayerSave.CreateAsync(disk.Folder);
        // The disk is filled after the save exists, so the game finds a good save but has no room
        // to write.
        disk.Fill();

        var (code, _, error) = await GameProcess.RunAsync(Play(disk.Folder));
        // Room is made before the checks, and the second run below needs it to show that saving
        // resumes.
        disk.Free();

        Assert.Equal(0, code);
        Assert.Contains("this session's progress will not be saved", error);
        PlayerSave.AssertKept(disk.Folder);
        // With room again, the next run saves as before.
        var (again, _, againError) = await GameProcess.RunAsync(Play(disk.Folder));
        Assert.Equal(0, again);
        Assert.DoesNotContain("will not be saved", againError);
        PlayerSave.AssertKept(disk.Folder);
    }

    [SmallDiskFact]
    public async System.Threading.Tasks.Task A_disk_that_fills_up_while_playing_keeps_the_progress_in_memory_and_writes_it_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(4096);
        await PlayerSave.CreateAsync(disk.Folder);
        // No frame count is given, so the game runs until it is disposed. It is declared after the
        // disk, and using declarations are disposed in reverse order, so the game goes before the
        // disk does.
        using var game = RunningGame.Start(["--headless", "--data-dir", disk.Folder]);
        // Gives the game time to start and save while there is still room; the error output is the
        // failure message if it stops early.
        Assert.True(game.KeepsRunningFor(TimeSpan.FromSeconds(3)), game.Error);

        disk.Fill();
        Assert.True(game.WaitFor("failed (database or disk is full)", TimeSpan.FromSeconds(30)), game.Error);
        // The last moment that reached the disk, read after the game reported the failure. It is
        // the value the later one must exceed.
        var whileFull = PlayerSave.Rows(disk.Folder)["SaveLastLoginTime"];
        disk.Free();
        Assert.True(game.WaitFor("works again", TimeSpan.FromSeconds(30)), game.Error);
        // Longer than the 2 s between refreshes, so at least one more moment should be written
        // before the save is read.
        Assert.True(game.KeepsRunningFor(TimeSpan.FromSeconds(3)), game.Error);

        // The last-seen moment, refreshed every 2 s, is written again, and the player's values are all there.
        Assert.True(long.Parse(PlayerSave.Rows(disk.Folder)["SaveLastLoginTime"], CultureInfo.InvariantCulture) > long.Parse(whileFull, CultureInfo.InvariantCulture));
        PlayerSave.AssertKept(disk.Folder);
    }

    /// <summary>The built executable in a folder of its own, its tables copied so a test can break one.</summary>
    static void CopyApplication(string target)
    {
        // Hard links: the copy costs nothing and runs exactly what was built.
        var (code, error) = GameProcess.Command("cp", "-al", GameProcess.BuiltFolder, target);
        Assert.True(code == 0, error);
        var assets = Path.Combine(target, "assets");
        // A hard link shares its content with the built file, so writing through it would damage
        // the real build. Deleting the link first and then writing the bytes back gives this
        // folder a file of its own. The bytes must be read before the delete, and GetFiles returns
        // a finished array, so replacing files does not disturb the loop.
        foreach (var file in Directory.GetFiles(assets, "*", SearchOption.AllDirectories))
        {
            var copy = File.ReadAllBytes(file);
            File.Delete(file);
            File.WriteAllBytes(file, copy);
        }
    }
}

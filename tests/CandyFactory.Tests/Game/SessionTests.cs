/*
 * Runs whole sessions on a throwaway data folder, either through GameSession.Open or through
 * Program.Main with command-line arguments. BootToBattle takes an opened session to the battle
 * state with the fixture tables, and tests that need a running game go through it. Program.Main is
 * called inside the test process, so a test can check its exit code and afterwards the static game
 * state it left. Disposing a session releases the data folder, which is why tests that open the
 * same folder twice end the first session before the second.
 */
using CandyFactory.Desktop;
using CandyFactory.Tests.Config;
using CandyFactory.Tests.Core;
using Engine.Assets;
using Engine.Runtime;
using Engine.Storage;

namespace CandyFactory.Tests.Game;

public sealed class SessionTests : ColdGame
{
    /// <summary>
    /// Only a name at first: the folder appears when a session opens on it or a test creates it.
    /// The command-line test does neither, hence the existence check in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "cf-session-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    static void BootToBattle(GameSession session)
    {
        // Has to come before Boot, so that the game loads its tables from the fixtures.
        DataAssets.Root = ConfigState.FixtureRoot;
        session.Boot();
        new HeadlessHost(0.05f).Run(5);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Fact]
    public void A_second_run_on_the_same_folder_reads_back_what_the_first_saved()
    {
        using (var first = GameSession.Open(folder, verbose: false))
        {
            BootToBattle(first);
            new SaveDoubleData("session_gold", 0d).SetValue(1234.5);
            new SaveEnumData<GameState>("session_state", GameState.None).SetValue(GameState.Battle);
            // Lets the host run once more after the values are set and before the session closes.
            new HeadlessHost(0.05f).Run(1);
        }

        using var second = GameSession.Open(folder, verbose: false);
        BootToBattle(second);
        // The defaults passed here, 0 and None, differ from what was saved, so a value that was
        // lost would show up as its default.
        Assert.Equal(1234.5, new SaveDoubleData("session_gold", 0d).Data);
        Assert.Equal(GameState.Battle, new SaveEnumData<GameState>("session_state", GameState.None).Data);
        Assert.Null(second.StoreRecoveryMessage);
        Assert.True(File.Exists(Path.Combine(folder, "logs", "game.log")));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_game_still_boots()
    {
        Directory.CreateDirectory(folder);
        // Plain text where the database belongs. Opening must move it aside under a name starting
        // with "prefs.db.damaged-" and go on with a usable store, not delete it or give up.
        File.WriteAllText(DataFolder.StorePath(folder), "this is not a database, but it was the player's");
        using var log = new LogCapture();

        using var session = GameSession.Open(folder, verbose: false);
        BootToBattle(session);

        Assert.NotNull(session.StoreRecoveryMessage);
        Assert.Contains(Directory.GetFiles(folder), f => Path.GetFileName(f).StartsWith("prefs.db.damaged-", StringComparison.Ordinal));
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// The frame counts go down to a single frame, so that a short run cannot use up its frames and
    /// end as a success before the broken table is noticed.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(6)]
    [InlineData(1)]
    public async System.Threading.Tasks.Task A_broken_table_stops_the_start_with_the_file_named_and_exit_code_3(int frames)
    {
        var tables = Path.Combine(folder, "tables");
        Directory.CreateDirectory(Path.Combine(tables, "Config"));
        foreach (var file in Directory.GetFiles(Path.Combine(ConfigState.FixtureRoot, "Config")))
            File.Copy(file, Path.Combine(tables, "Config", Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(tables, "Config", "SpinConfig.json"), "{ \"tableList\": [ { \"ID\": 1, \"RewardEnum\": \"Gold\", \"RewardValue\": 5, \"Angle\": 0 }\n  oops ] }");
        DataAssets.Root = tables;
        using var log = new LogCapture();

        var code = await Program.Main(["--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "data")]);

        Assert.Equal(Program.ExitStartFailed, code);
        // The game must not get past loading, and StartFailure keeps the reason readable after
        // Main has returned.
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.CurState);
        Assert.Contains("SpinConfig.json", GameStateMgr.Instance.StartFailure);
        Assert.Contains("line 2", GameStateMgr.Instance.StartFailure, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_until_the_first_one_ends()
    {
        using (var first = GameSession.Open(folder, verbose: false))
        {
            var refused = Assert.Throws<DataFolderInUseException>(() => GameSession.Open(folder, verbose: false));
            Assert.Contains(Path.GetFullPath(folder), refused.Message);
            Assert.Contains("Another copy", refused.Message);
        }
        // The first session is disposed by now, so its hold on the folder is gone and opening
        // succeeds, with no recovery message left by the refused attempt.
        using var after = GameSession.Open(folder, verbose: false);
        Assert.Null(after.StoreRecoveryMessage);
    }

    [Fact]
    public async System.Threading.Tasks.Task The_executable_exits_with_code_5_on_a_data_folder_in_use_and_touches_nothing()
    {
        Directory.CreateDirectory(folder);
        // Takes the lock alone, without a session, so no store exists yet. If one is there at the
        // end, the refused run created it.
        using (DataFolderLock.Acquire(folder))
        {
            var code = await Program.Main(["--headless", "--frames", "2", "--data-dir", folder]);
            Assert.Equal(Program.ExitDataFolderInUse, code);
        }
        Assert.False(File.Exists(DataFolder.StorePath(folder)));
    }

    [Fact]
    public void What_the_save_store_had_to_say_is_shown_in_the_window_once_the_factory_is_on_screen()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(DataFolder.StorePath(folder), "this is not a database, but it was the player's");
        using var log = new LogCapture();

        using var session = GameSession.Open(folder, verbose: false);
        // The recovery message already exists but must wait: nothing is shown until the battle
        // state is reached, and then the held list is empty.
        Assert.Null(MessageRequests.LastText);
        BootToBattle(session);

        Assert.Equal(session.StoreWindowMessage, MessageRequests.LastText);
        // The comparison above would also pass if both texts were null, so this makes sure that a
        // message was really shown.
        Assert.NotNull(MessageRequests.LastText);
        Assert.Empty(MessageRequests.HeldTexts);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames ten")]
    [InlineData("--data-dir")]
    public async System.Threading.Tasks.Task A_wrong_command_line_gets_the_usage_and_exit_code_2(string commandLine)
    {
        // Splitting at the space turns "--frames 0" into an option and its value, while "--frames"
        // alone stays an option without one. The cases cover an unknown option, missing values, a
        // zero count and a count that is no number.
        var args = commandLine.Split(' ');
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Equal(Program.ExitUsage, await Program.Main(args));
    }
}

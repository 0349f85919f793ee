using System.Diagnostics;
using CandyFactory.Tests.Architecture;

namespace CandyFactory.Tests.Autoplay;

/// <summary>
/// The short version of scripts/kill-autoplay.sh: three SIGKILLs of a headless autoplay at random
/// moments on one data folder; after each the save must pass SQLite's integrity check, keep what
/// the run reported as saved, never go back, and the next run must start from it.
/// </summary>
public sealed class AutoplayKillTests
{
    [Fact]
    public async System.Threading.Tasks.Task Autoplay_killed_three_times_leaves_a_sound_save_each_time_and_plays_on()
    {
        if (OperatingSystem.IsWindows())
            return;
        var start = new ProcessStartInfo("bash", [Path.Combine(RepositoryFiles.Root, "scripts", "kill-autoplay.sh"), "3"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["AUTOPLAY_KILL_NO_BUILD"] = "1";
        start.Environment["AUTOPLAY_KILL_HEADLESS"] = "1";
        using var script = Process.Start(start)!;
        var errors = script.StandardError.ReadToEndAsync();
        var output = await script.StandardOutput.ReadToEndAsync();
        await script.WaitForExitAsync();
        Assert.True(script.ExitCode == 0, output + await errors);
        Assert.Contains("kills survived: 3 of 3", output);
    }
}

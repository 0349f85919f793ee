using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// A short monkey run in the real window, through the command line's own entry point: random clicks,
/// drags, wheel turns and keys on a fresh save leave no error in the log, money within bounds and
/// the save whole (the half-hour run is scripts/monkey.sh).
/// </summary>
public sealed partial class MonkeyWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public async System.Threading.Tasks.Task Twenty_seconds_of_random_input_leave_the_game_sound()
    {
        var (_, stdout) = await new WindowProbeRunner(output).Run("MonkeyProbe", "--monkey", "0.34", "--seed", "20261225");

        Assert.Contains("monkey passed", stdout, StringComparison.Ordinal);
        Assert.Contains("monkey log errors: 0", stdout, StringComparison.Ordinal);
        Assert.Contains("monkey save: whole", stdout, StringComparison.Ordinal);
        var tally = Tally().Match(stdout);
        Assert.True(tally.Success, "the report lists the actions");
        Assert.All(tally.Groups.Values.Skip(1), group => Assert.True(int.Parse(group.Value) > 0, "every kind of action was done: " + tally.Value));
    }

    [GeneratedRegex(@"(\d+) clicks, (\d+) drags, (\d+) wheel turns, (\d+) key presses")]
    private static partial Regex Tally();
}

/*
 * Checks the --monkey and --seed flags through LaunchOptions.Parse alone, so no monkey runs. The
 * accepted and refused cases together mark the limits: 1440 minutes pass and 1441 do not, and seed
 * 0 passes while -1 does not.
 */
using CandyFactory.Desktop;

namespace CandyFactory.Tests.Game;

/// <summary>The monkey's flags: minutes and a seed, on the game in the window only.</summary>
public sealed class MonkeyOptionsTests
{
    /// <summary>
    /// The first case gives no seed and expects the default of 1; the last puts --seed before
    /// --monkey, so the dependency between them cannot be checked until the whole line is read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--monkey", "30" }, 30d, 1)]
    [InlineData(new[] { "--monkey", "0.4", "--seed", "7" }, 0.4d, 7)]
    [InlineData(new[] { "--seed", "0", "--monkey", "1440", "--data-dir", "save" }, 1440d, 0)]
    public void The_monkey_takes_minutes_and_a_seed(string[] args, double minutes, int seed)
    {
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(minutes, options!.MonkeyMinutes);
        Assert.Equal(seed, options.MonkeySeed);
    }

    /// <summary>
    /// Each case pairs a line with a fragment of its message, which proves that it was refused for
    /// the intended reason. In "--monkey --seed 3" the following option must not be swallowed as
    /// the minutes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--monkey", "0" }, "--monkey needs")]
    [InlineData(new[] { "--monkey", "-3" }, "--monkey needs")]
    [InlineData(new[] { "--monkey", "NaN" }, "--monkey needs")]
    [InlineData(new[] { "--monkey", "1441" }, "--monkey needs")]
    [InlineData(new[] { "--monkey", "ten" }, "--monkey needs")]
    [InlineData(new[] { "--monkey" }, "--monkey needs")]
    [InlineData(new[] { "--monkey", "--seed", "3" }, "not the option --seed")]
    [InlineData(new[] { "--monkey", "5", "--seed", "-1" }, "--seed needs")]
    [InlineData(new[] { "--monkey", "5", "--seed", "99999999999" }, "--seed needs")]
    [InlineData(new[] { "--seed", "4" }, "--seed only goes with --monkey")]
    [InlineData(new[] { "--monkey", "5", "--headless" }, "leave out --headless")]
    [InlineData(new[] { "--monkey", "5", "--frames", "100" }, "leave out --headless and --frames")]
    [InlineData(new[] { "--monkey", "5", "--gallery" }, "does not go with")]
    [InlineData(new[] { "--monkey", "5", "--debug-factory", "2" }, "does not go with")]
    [InlineData(new[] { "--monkey", "5", "--simulate", "2" }, "does not go with")]
    [InlineData(new[] { "--monkey", "5", "--export-save", "out.db" }, "does not go with")]
    public void A_wrong_monkey_command_line_is_refused_with_what_is_wrong(string[] args, string expected)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}

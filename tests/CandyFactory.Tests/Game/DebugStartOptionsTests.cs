/*
 * Hands argument arrays to LaunchOptions.Parse without starting a game. Parse answers a refusal
 * with null and a message in error, and a good command line with options and a null error, so the
 * refusal tests check the null as well as a telling word in the message.
 */
using CandyFactory.Desktop;

namespace CandyFactory.Tests.Game;

/// <summary>The debug start's flags: a factory, its levels and the Speed buff, never with the player's save.</summary>
public sealed class DebugStartOptionsTests
{
    [Fact]
    public void The_debug_start_takes_a_factory_its_levels_and_the_speed_buff()
    {
        var options = LaunchOptions.Parse(["--debug-factory", "3", "--debug-levels", "25,10,1", "--debug-speed"], out var error);

        Assert.Null(error);
        Assert.Equal(3, options!.DebugFactory);
        Assert.Equal([25, 10, 1], options.DebugLevels);
        Assert.True(options.DebugSpeed);
    }

    /// <summary>
    /// Level 26 is one past the 25 accepted above, and an empty entry, as in "5,,5", is refused
    /// rather than skipped.
    /// </summary>
    [Theory]
    [InlineData("--debug-factory", "0")]
    [InlineData("--debug-factory", "two")]
    [InlineData("--debug-factory", "-1")]
    [InlineData("--debug-levels", "26")]
    [InlineData("--debug-levels", "0,5")]
    [InlineData("--debug-levels", "5,,5")]
    [InlineData("--debug-levels", "")]
    public void A_bad_factory_or_level_is_refused_with_a_message(string flag, string value)
    {
        // Levels are refused without a factory, so a valid factory goes in front; what is left to
        // refuse is the level value itself.
        string[] args = flag == "--debug-factory" ? [flag, value] : ["--debug-factory", "1", flag, value];
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(flag, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--debug-levels", "5")]
    [InlineData("--debug-speed", null)]
    public void Levels_and_the_buff_need_the_debug_factory(string flag, string? value)
    {
        // A null value stands for a flag that takes none, so --debug-speed is passed alone.
        string[] args = value == null ? [flag] : [flag, value];
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains("--debug-factory", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_debug_start_never_plays_on_a_given_save_folder()
    {
        Assert.Null(LaunchOptions.Parse(["--debug-factory", "1", "--data-dir", "save"], out var error));
        Assert.Contains("throw-away", error, StringComparison.Ordinal);
    }
}

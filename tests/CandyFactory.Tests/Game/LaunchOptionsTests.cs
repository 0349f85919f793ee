/*
 * Calls LaunchOptions.Parse on literal command lines and checks either the options it returns or
 * the reason it gives; no game is started. A refused line yields null plus a reason, an accepted
 * one yields options and a null error. One refusal test asks only that there is a reason, while
 * the next pins its wording for values that are missing or out of range.
 */
using CandyFactory.Desktop;

namespace CandyFactory.Tests.Game;

/// <summary>The command line: what each flag sets and which combinations are refused.</summary>
public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_flag_lands_in_its_option()
    {
        var options = LaunchOptions.Parse(
            ["--frames", "120", "--screenshot", "shot.png", "--data-dir", "save", "--ads", "instant", "--verbose"], out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.Screenshot);
        Assert.Equal("save", options.DataDir);
        Assert.Equal("instant", options.Ads);
        Assert.True(options.Verbose);
        // Headless was not passed and stays false; together with --screenshot it would be refused,
        // as a case below shows.
        Assert.False(options.Headless);
    }

    [Fact]
    public void A_balance_run_takes_hours_and_an_optional_csv()
    {
        // The hours may be fractional. The --csv and --plot flags are accepted here because
        // --simulate is present; alone, each is refused.
        var options = LaunchOptions.Parse(["--simulate", "2.5", "--csv", "out.csv", "--plot", "run.png"], out _);

        Assert.Equal(2.5, options!.SimulateHours);
        Assert.Equal("out.csv", options.CsvPath);
        Assert.Equal("run.png", options.PlotPath);
    }

    [Fact]
    public void Adverts_default_to_the_simulated_break()
    {
        Assert.Equal("simulated", LaunchOptions.Parse([], out _)!.Ads);
    }

    /// <summary>
    /// The cases cover values that are missing, out of range or not numbers (NaN parses as a
    /// double, so it needs its own refusal), an unknown mode, a blank folder, flags lacking the one
    /// they depend on, pairs that exclude each other, and an unknown flag.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--simulate", "0")]
    [InlineData("--simulate", "NaN")]
    [InlineData("--simulate", "5000")]
    [InlineData("--ads", "always")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir", " ")]
    [InlineData("--csv", "out.csv")]
    [InlineData("--plot", "run.png")]
    [InlineData("--simulate", "2", "--plot")]
    [InlineData("--showcase", "--gallery")]
    [InlineData("--headless", "--showcase")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--fast")]
    public void A_wrong_command_line_is_refused_with_a_reason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    // A value that is really the next option: (command line, what the reason must say).
    [Theory]
    [InlineData("--data-dir --verbose", "--data-dir needs a folder, not the option --verbose")]
    [InlineData("--screenshot --headless", "--screenshot needs a file, not the option --headless")]
    [InlineData("--csv --simulate 2", "--csv needs a file, not the option --simulate")]
    [InlineData("--frames --headless", "--frames needs a number of frames, not the option --headless")]
    [InlineData("--ads --verbose", "--ads needs a mode, not the option --verbose")]
    [InlineData("--data-dir -h", "--data-dir needs a folder, not the option -h")]
    [InlineData("--frames 99999999999", "--frames needs a whole number of frames from 1 to 2147483647")]
    [InlineData("--frames 0", "from 1 to 2147483647")]
    public void A_value_that_is_not_usable_is_refused_naming_what_was_expected(string commandLine, string reason)
    {
        // Splitting "--csv --simulate 2" gives three arguments, and --simulate lands where the
        // file name belongs. The expected reason names that mix-up, not a missing simulation. For
        // --frames, 99999999999 does not fit an int and must give the range message instead of
        // wrapping or throwing.
        Assert.Null(LaunchOptions.Parse(commandLine.Split(' '), out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Only a dash at the start makes a value look like an option, so "./--verbose" is the way to
    /// name a folder called --verbose.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "./--verbose")]
    [InlineData("--screenshot", "shots/-1.png")]
    [InlineData("--data-dir", "save-2")]
    public void A_name_that_merely_contains_a_dash_is_taken(string flag, string value)
    {
        var options = LaunchOptions.Parse([flag, value], out var error);
        Assert.Null(error);
        Assert.Equal(value, flag == "--data-dir" ? options!.DataDir : options!.Screenshot);
    }
}

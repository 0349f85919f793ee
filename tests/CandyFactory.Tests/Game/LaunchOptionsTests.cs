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
        Assert.False(options.Headless);
    }

    [Fact]
    public void A_balance_run_takes_hours_and_an_optional_csv()
    {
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
}

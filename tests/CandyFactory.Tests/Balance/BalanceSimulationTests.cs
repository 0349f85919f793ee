using Engine.Assets;

namespace CandyFactory.Tests.Balance;

/// <summary>
/// A short scripted game on the shipped tables: it must boot, and the opening must keep the pace
/// the tables were tuned for, so a table edit that stalls the early game is caught here.
/// </summary>
public sealed class BalanceSimulationTests : IDisposable
{
    static readonly Lazy<SimulationResult> FirstHours = new(() =>
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        return BalanceSimulation.Play(2d);
    });

    static readonly Lazy<SimulationResult> CasualFirstDay = new(() =>
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        return BalanceSimulation.Play(1d, PlayStyle.Casual);
    });

    public void Dispose() => DataAssets.Root = DataAssets.DefaultRoot;

    [Fact]
    public void The_first_workshop_opens_at_once_and_the_second_within_two_and_a_half_minutes()
    {
        var result = FirstHours.Value;
        Assert.Null(result.Failure);
        Assert.InRange(result.First("workshop", 1, 1)!.Seconds, 0, 5);
        Assert.InRange(result.First("workshop", 1, 2)!.Seconds, 30, 150);
    }

    [Fact]
    public void The_second_factory_opens_between_twenty_and_forty_minutes()
    {
        var opened = FirstHours.Value.First("factory", 2);
        Assert.NotNull(opened);
        Assert.InRange(opened.Seconds, 20 * 60, 40 * 60);
    }

    [Fact]
    public void The_first_reset_comes_within_two_hours()
    {
        var reset = FirstHours.Value.First("reset");
        Assert.NotNull(reset);
        Assert.InRange(reset.Seconds, 60 * 60, 2 * 3600);
    }

    [Fact]
    public void The_player_never_waits_more_than_six_minutes_for_the_next_purchase()
    {
        Assert.InRange(FirstHours.Value.LongestWait, 0, 6 * 60);
    }

    [Fact]
    public void The_casual_player_takes_offline_earnings_and_plays_only_in_sessions()
    {
        var casual = CasualFirstDay.Value;
        Assert.Null(casual.Failure);
        Assert.Equal(3600d, casual.PlayedSeconds);
        // Four quarter hours from 08:00: the last one ends at 22:15 of the first day.
        Assert.Equal(13.5 * 3600d + global::CasualDay.SessionSeconds, casual.Seconds);
        Assert.True(casual.BonusGold > 0);
        Assert.All(casual.Milestones, m => Assert.True(m.PlayedSeconds <= m.Seconds));
    }

    [Fact]
    public void Bonuses_stay_a_small_part_of_the_gold()
    {
        var result = FirstHours.Value;
        Assert.True(result.ProductionGold > 0);
        // Rewards counted in seconds of production weigh a little more in the slower opening of
        // the longer game, but the factories still make three gold in four.
        Assert.True(result.BonusGold < 0.25 * (result.ProductionGold + result.BonusGold));
    }

    [Fact]
    public void The_table_and_the_csv_list_every_milestone_of_both_players()
    {
        var result = FirstHours.Value;
        var casual = CasualFirstDay.Value;
        var table = new StringWriter();
        var csv = new StringWriter();
        MilestoneReport.WriteTable(result, table);
        MilestoneReport.WriteCsv(result, casual, csv);

        var csvLines = csv.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        Assert.Equal("seconds,player,event,factory,workshop,active_gold_per_second,casual_gold_per_second,detail", csvLines[0]);
        Assert.Equal(result.Milestones.Count + casual.Milestones.Count + 1, csvLines.Count);
        // Each line carries its gold per second in its own player's column only.
        Assert.All(csvLines.Skip(1), line =>
        {
            var cells = line.Split(',');
            Assert.Equal(cells[1] == "active", cells[5].Length > 0);
            Assert.Equal(cells[1] == "casual", cells[6].Length > 0);
        });
        Assert.Contains("factory 2 opens", table.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(PlayStyle.Active)]
    [InlineData(PlayStyle.Casual)]
    public void A_run_repeats_exactly(PlayStyle style)
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        var first = BalanceSimulation.Play(0.75, style);
        var second = BalanceSimulation.Play(0.75, style);

        Assert.Equal(first.Milestones, second.Milestones);
        Assert.Equal(first.BonusGold, second.BonusGold);
    }

    [Theory]
    [InlineData(0d)]
    [InlineData(-1d)]
    [InlineData(double.NaN)]
    public void An_unusable_number_of_hours_is_refused_with_a_message(double hours)
    {
        var output = new StringWriter();
        Assert.Equal(2, BalanceSimulation.Run(hours, null, output));
        Assert.Contains("hours", output.ToString(), StringComparison.Ordinal);
    }
}

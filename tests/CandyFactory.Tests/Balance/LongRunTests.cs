using Engine.Assets;

namespace CandyFactory.Tests.Balance;

/// <summary>
/// Forty hours of the active player on the shipped tables: the pace holds to the end of the
/// numbers, and there every amount the screens would show is "MAX" or a finite number.
/// </summary>
public sealed class LongRunTests : IDisposable
{
    const double Hours = 40d;
    const double OpeningSeconds = 5 * 3600d;

    static readonly List<double> amountsAtTheEnd = [];

    static readonly Lazy<SimulationResult> Run = new(() =>
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        return BalanceSimulation.Play(Hours, PlayStyle.Active, GatherAmounts);
    });

    public void Dispose() => DataAssets.Root = DataAssets.DefaultRoot;

    // Every balance, price and value a window or widget shows.
    static void GatherAmounts()
    {
        amountsAtTheEnd.Add(PlayerManager.Instance.Gold);
        amountsAtTheEnd.Add(WorldManager.Instance.GetAllWorkSpeed());
        foreach (var world in WorldManager.Instance.WorldList)
        {
            amountsAtTheEnd.AddRange([world.CollectGold, world.GetAllWorkSpeed(), world.GetResetCost(), world.GetUnlockCost()]);
            foreach (var plant in world.PlantList)
                amountsAtTheEnd.AddRange([plant.GetValueLevelCost(), plant.GetUnlockCost(), plant.GetGoldValue(0), plant.GetGoldValue(plant.ValueLevel + 1)]);
            foreach (var item in world.researchManager.GetResearchWorldInfos())
                amountsAtTheEnd.Add(item.GetLevelUpCost());
        }
    }

    [Fact]
    public void The_wallet_reaches_the_largest_number_late_and_the_pace_never_stalls_before()
    {
        var result = Run.Value;
        Assert.Null(result.Failure);
        var cap = Assert.NotNull(result.CapSeconds);
        // The tables stretch the game from under seven hours to more than eleven (on the line
        // rhythm the scene and the balance run share, the cap comes at about 11.4 hours).
        Assert.True(cap > 11 * 3600d, "the largest number came after " + cap / 3600d + " h");
        Assert.InRange(result.LongestWaitBetween(0, Math.Min(OpeningSeconds, cap)), 0, 6 * 60);
        Assert.InRange(result.LongestWaitBetween(OpeningSeconds, cap), 0, 20 * 60);
    }

    [Fact]
    public void At_the_end_every_amount_shown_reads_MAX_or_a_finite_number_and_the_balances_stay_numbers()
    {
        Assert.NotNull(Run.Value.CapSeconds);
        Assert.NotEmpty(amountsAtTheEnd);
        Assert.Contains(amountsAtTheEnd, AmountLimit.IsAtEnd);
        foreach (var amount in amountsAtTheEnd)
        {
            var text = AmountLimit.Text(amount);
            Assert.True(text == AmountLimit.MaxText || double.IsFinite(amount), text + " for " + amount);
            Assert.DoesNotContain("∞", text, StringComparison.Ordinal);
            Assert.DoesNotContain("NaN", text, StringComparison.Ordinal);
        }
        Assert.Equal(double.MaxValue, PlayerManagerGoldAtEnd());
    }

    static double PlayerManagerGoldAtEnd() => amountsAtTheEnd[0];
}

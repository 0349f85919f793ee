/// <summary>
/// Counts where the autoplayer's gold came from: what the collect sign held when it was pressed is
/// the factories' gold; everything else the wallet was given is bonus.
/// </summary>
public sealed class AutoplayTally
{
    double earnedAtStart = double.NaN;

    /// <summary>Gold collected from the factories through the collect sign.</summary>
    public double ProductionGold { get; private set; }

    /// <summary>Every gold the wallet was given since the tally began.</summary>
    public double EarnedGold => double.IsNaN(earnedAtStart) ? 0d : GameStatistics.Instance.GoldEarned - earnedAtStart;

    /// <summary>Starts counting from what the statistics hold now.</summary>
    public void Begin() => earnedAtStart = GameStatistics.Instance.GoldEarned;

    /// <summary>The collect sign is released this frame, before the game steps: its gold goes to the wallet.</summary>
    public void CollectPressed()
    {
        if (WorldManager.Instance.CurrentWorldInfo is { } world)
            ProductionGold = SimulationResult.Sum(ProductionGold, world.CollectGold);
    }
}

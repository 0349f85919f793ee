/// <summary>What a balance run found: the milestones and the sums that show where the gold came from.</summary>
public sealed class SimulationResult
{
    /// <summary>Why the game could not start (a broken table), or null.</summary>
    public string? Failure { get; init; }

    /// <summary>Seconds of play simulated.</summary>
    public double Seconds { get; set; }

    /// <summary>Unlocks, resets and rate samples, in time order.</summary>
    public List<Milestone> Milestones { get; } = [];

    /// <summary>Gold the player collected from the factories.</summary>
    public double ProductionGold { get; set; }

    /// <summary>Gold from gifts, task rewards and store rows: the bonuses.</summary>
    public double BonusGold { get; set; }

    /// <summary>Diamonds earned from tasks.</summary>
    public int DiamondsEarned { get; set; }

    /// <summary>The longest stretch in which the player bought nothing, in seconds, and where it ended.</summary>
    public double LongestWait { get; set; }

    /// <summary>Seconds of play at which the longest wait ended.</summary>
    public double LongestWaitEnd { get; set; }

    /// <summary>Purchases of each kind ("level", "unlock", "research", ...).</summary>
    public Dictionary<string, int> Purchases { get; } = [];

    /// <summary>Tasks and achievements collected.</summary>
    public int TasksCollected { get; set; }

    /// <summary>Achievements collected.</summary>
    public int AchievementsCollected { get; set; }

    /// <summary>The first milestone of an event and factory/workshop, or null.</summary>
    public Milestone? First(string eventName, int factoryID = 0, int workshopID = 0) =>
        Milestones.Find(m => m.Event == eventName
            && (factoryID == 0 || m.FactoryID == factoryID)
            && (workshopID == 0 || m.WorkshopID == workshopID));
}

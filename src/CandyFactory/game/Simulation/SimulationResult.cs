/// <summary>What a balance run found: the milestones and the sums that show where the gold came from.</summary>
public sealed class SimulationResult
{
    /// <summary>Waits shorter than this are not kept one by one.</summary>
    public const double KeptWaitSeconds = 60d;

    /// <summary>Why the game could not start (a broken table), or null.</summary>
    public string? Failure { get; init; }

    /// <summary>Who played.</summary>
    public PlayStyle Style { get; init; }

    /// <summary>Seconds on the clock from the start to the end of the run (away time included).</summary>
    public double Seconds { get; set; }

    /// <summary>Seconds the game was actually played.</summary>
    public double PlayedSeconds { get; set; }

    /// <summary>Unlocks, resets and rate samples, in time order.</summary>
    public List<Milestone> Milestones { get; } = [];

    /// <summary>Gold the player collected from the factories (held at the largest number).</summary>
    public double ProductionGold { get; set; }

    /// <summary>Gold from gifts, task rewards, store rows and offline earnings: the bonuses.</summary>
    public double BonusGold { get; set; }

    /// <summary>Diamonds earned from tasks.</summary>
    public int DiamondsEarned { get; set; }

    /// <summary>The longest stretch in which the player bought nothing, in seconds, and where it ended.</summary>
    public double LongestWait { get; set; }

    /// <summary>Seconds of play at which the longest wait ended.</summary>
    public double LongestWaitEnd { get; set; }

    /// <summary>Every stretch of play of at least a minute without a purchase: start and end, in seconds on the clock.</summary>
    public List<(double Start, double End)> Waits { get; } = [];

    /// <summary>Seconds on the clock at which the wallet reached the largest number, or null.</summary>
    public double? CapSeconds { get; set; }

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

    /// <summary>The longest part of a wait that lies between <paramref name="from"/> and <paramref name="to"/> (seconds on the clock).</summary>
    public double LongestWaitBetween(double from, double to)
    {
        var longest = 0d;
        foreach (var (start, end) in Waits)
            longest = Math.Max(longest, Math.Min(end, to) - Math.Max(start, from));
        return longest;
    }

    /// <summary>Adds without passing the largest number, so the sums stay numbers at the end of the game.</summary>
    public static double Sum(double total, double amount)
    {
        var sum = total + amount;
        return double.IsFinite(sum) ? sum : double.MaxValue;
    }
}

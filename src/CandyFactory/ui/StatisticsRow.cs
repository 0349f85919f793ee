/// <summary>The rows of the statistics window, top to bottom.</summary>
public enum StatisticsRow
{
    /// <summary>Time played.</summary>
    TimePlayed = 0,

    /// <summary>Gold earned in all.</summary>
    GoldEarned = 1,

    /// <summary>Gold per second now.</summary>
    RateNow = 2,

    /// <summary>The best gold per second.</summary>
    RateBest = 3,

    /// <summary>Workshops unlocked.</summary>
    Workshops = 4,

    /// <summary>Factories unlocked.</summary>
    Factories = 5,

    /// <summary>Resets of every factory.</summary>
    Resets = 6,

    /// <summary>Research levels.</summary>
    Research = 7,

    /// <summary>Tasks done.</summary>
    Tasks = 8,

    /// <summary>Achievements done.</summary>
    Achievements = 9,

    /// <summary>Adverts watched.</summary>
    Adverts = 10,

    /// <summary>The number of rows.</summary>
    Count = 11,
}

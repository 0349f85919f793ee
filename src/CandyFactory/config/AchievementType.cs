/// <summary>What an achievement counts.</summary>
public enum AchievementType
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Products made in the factory.</summary>
    ProduceTimes = 1,
}

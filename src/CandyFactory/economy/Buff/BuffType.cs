/// <summary>The timed boosts; the values are fixed because the flying rewards and the store name them.</summary>
public enum BuffType
{
    /// <summary>No buff.</summary>
    None = 0,

    /// <summary>The current factory's gathered gold is collected every frame.</summary>
    AutoCollect = 1,

    /// <summary>Every workshop's gold value is doubled.</summary>
    Boost = 2,

    /// <summary>Every workshop's line runs twice as fast.</summary>
    Speed = 3,
}

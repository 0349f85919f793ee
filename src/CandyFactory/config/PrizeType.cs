/// <summary>The kind of a reward or of a price.</summary>
public enum PrizeType
{
    /// <summary>No kind.</summary>
    None = 0,

    /// <summary>Gold.</summary>
    Gold = 1,

    /// <summary>Diamonds.</summary>
    Diamond = 2,

    /// <summary>An income bonus: a fraction added to a factory's production.</summary>
    Earnings = 3,
}

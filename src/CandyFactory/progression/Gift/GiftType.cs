/// <summary>The kind of a gift waiting at the side of the main screen.</summary>
public enum GiftType
{
    /// <summary>No kind.</summary>
    None = 0,

    /// <summary>A news tip: a random row of the tip table, no gold.</summary>
    New = 1,

    /// <summary>Gold worth 10 to 89 seconds of production.</summary>
    GoldProduct = 2,

    /// <summary>A gift box: gold worth 3 to 29 seconds of production, ten times as much after a rewarded advert.</summary>
    Gift = 3,
}

/// <summary>
/// The spin wheel's odds. An advert spin draws segments 1 to <see cref="AdvertSegments"/> with equal
/// chance; a segment past them, or one whose prize the wheel cannot pay, is never won, and the wheel
/// shows it as no prize with a chance of 0 rather than dangling a prize nobody gets.
/// </summary>
public static class SpinOdds
{
    /// <summary>The segments an advert spin draws from: 1 to this number.</summary>
    public const int AdvertSegments = 5;

    /// <summary>The segment the guide's free spin always lands on.</summary>
    public const int FreeSegment = 2;

    /// <summary>Whether the wheel can pay the prize of a row at all.</summary>
    public static bool IsPrize(SpinInfo? row) =>
        row != null && row.RewardEnum is PrizeType.Earnings or PrizeType.Diamond;

    /// <summary>The chance that an advert spin lands on segment <paramref name="id"/> (1-based).</summary>
    public static float Chance(int id) => id >= 1 && id <= AdvertSegments ? 1f / AdvertSegments : 0f;

    /// <summary>Whether the segment is shown as a prize: one that can be paid and can be won.</summary>
    public static bool ShowsPrize(SpinInfo? row) => IsPrize(row) && Chance(row!.ID) > 0f;
}

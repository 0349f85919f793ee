/// <summary>The workshop's prices and gold values; all arithmetic in doubles.</summary>
public abstract partial class BasePlantInfo
{
    /// <summary>The next level's price: 10^N × 4 × position × 3 × level.</summary>
    public virtual double GetValueLevelCost() => Math.Pow(10, GetNumberID()) * 4 * sortID * 3 * valueLevel.Data;

    /// <summary>The unlock price: 0 for workshop 1, else <see cref="GetAllUnlockCost"/> of the workshop's number.</summary>
    public virtual double GetUnlockCost() => configInfo.ID == 1 ? 0d : GetAllUnlockCost(GetNumberID());

    /// <summary>
    /// The unlock price of the workshop numbered <paramref name="floorID"/> (also the reset price's
    /// base): 2 × 10^(f+1) × (31 when (f − 1) mod 10 is 0, else 3 × ((f − 1) mod 10) + 1).
    /// 1, 2, 3, 10 and 11 give 6200, 8000, 140000, 5.6e12 and 6.2e13.
    /// </summary>
    public static double GetAllUnlockCost(int floorID)
    {
        var p = Math.Pow(10, floorID + 1);
        var m = (floorID - 1) % 10;
        return (p + p) * (m == 0 ? 31 : 3 * m + 1);
    }

    /// <summary>
    /// Gold per second at a level (0: the current one; above 25 counts as 25): 10^(N−1) × (7k + 3)
    /// × the level's figure × (stage + 1); 0 while the workshop's own flag is clear.
    /// </summary>
    public virtual double GetGoldValue(int level)
    {
        if (!isUnlock.Data)
            return 0d;
        if (level == 0)
            level = valueLevel.Data;
        var k = Math.Min(level, MAXLEVEL);
        // A missing level row is reported once, when the world is built; here it earns nothing.
        if (workLevelSpeed == null || !workLevelSpeed.tableDict.TryGetValue(k, out var row))
            return 0d;
        return Math.Pow(10, GetNumberID() - 1) * (7 * k + 3) * row.Value * (stage.Data + 1);
    }
}

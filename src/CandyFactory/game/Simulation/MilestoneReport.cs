using System.Globalization;

/// <summary>Writes a balance run as a readable table and as CSV.</summary>
public static class MilestoneReport
{
    /// <summary>The milestone table, then where the gold came from and the longest wait.</summary>
    public static void WriteTable(SimulationResult result, TextWriter output)
    {
        output.WriteLine("  time   | gold/s     | event");
        output.WriteLine("---------+------------+---------------------------------------------");
        foreach (var m in result.Milestones)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,8} | {1,-10} | {2}",
                BalanceSimulation.FormatTime(m.Seconds), Amount(m.GoldPerSecond), m.Detail));
        }
        var total = result.ProductionGold + result.BonusGold;
        output.WriteLine();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "played {0} (m:ss); gold collected from factories {1}, from bonuses {2} ({3:0.0}% of all gold)",
            BalanceSimulation.FormatTime(result.Seconds), Amount(result.ProductionGold),
            Amount(result.BonusGold), total > 0 ? 100d * result.BonusGold / total : 0d));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "longest stretch without a purchase: {0} s, ending at {1}",
            (long)result.LongestWait, BalanceSimulation.FormatTime(result.LongestWaitEnd)));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "tasks collected {0}, achievements collected {1}, diamonds earned {2}",
            result.TasksCollected, result.AchievementsCollected, result.DiamondsEarned));
        var purchases = string.Join(", ", result.Purchases.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value));
        output.WriteLine("purchases: " + purchases);
    }

    // Powers of ten read better than unit letters when the amounts span thirty of them.
    static string Amount(double value) => value.ToString("0.00E+00", CultureInfo.InvariantCulture);

    /// <summary>One CSV line per milestone: seconds,event,factory,workshop,gold_per_second,detail.</summary>
    public static void WriteCsv(SimulationResult result, TextWriter output)
    {
        output.WriteLine("seconds,event,factory,workshop,gold_per_second,detail");
        foreach (var m in result.Milestones)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4:R},\"{5}\"",
                (long)m.Seconds, m.Event, m.FactoryID, m.WorkshopID, m.GoldPerSecond, m.Detail.Replace("\"", "\"\"", StringComparison.Ordinal)));
        }
    }
}

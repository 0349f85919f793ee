using System.Globalization;

/// <summary>Writes balance runs as readable tables and as one CSV.</summary>
public static class MilestoneReport
{
    /// <summary>Seconds of play in which the opening is judged by its own, stricter wait.</summary>
    public const double OpeningSeconds = 5 * 3600d;

    /// <summary>The milestone table, then where the gold came from, the longest waits and the end of the numbers.</summary>
    public static void WriteTable(SimulationResult result, TextWriter output)
    {
        output.WriteLine("  time     | gold/s     | event");
        output.WriteLine("-----------+------------+---------------------------------------------");
        foreach (var m in result.Milestones)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,10} | {1,-10} | {2}",
                Time(result, m.Seconds), Amount(m.GoldPerSecond), m.Detail));
        }
        var total = SimulationResult.Sum(result.ProductionGold, result.BonusGold);
        output.WriteLine();
        // Once the sums are held at the largest number their ratio says nothing.
        var share = total >= double.MaxValue ? "both held at the largest number"
            : string.Format(CultureInfo.InvariantCulture, "{0:0.0}% of all gold", total > 0 ? 100d * (result.BonusGold / total) : 0d);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "played {0} ({1}); gold collected from factories {2}, from bonuses {3} ({4})",
            BalanceSimulation.FormatTime(result.PlayedSeconds), result.Style == PlayStyle.Casual ? "h:mm of sessions" : "h:mm",
            Amount(result.ProductionGold), Amount(result.BonusGold), share));
        WriteWaits(result, output);
        WriteEnd(result, output);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "tasks collected {0}, achievements collected {1}, diamonds earned {2}",
            result.TasksCollected, result.AchievementsCollected, result.DiamondsEarned));
        var purchases = string.Join(", ", result.Purchases.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value));
        output.WriteLine("purchases: " + purchases);
    }

    static void WriteWaits(SimulationResult result, TextWriter output)
    {
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "longest stretch without a purchase: {0} s, ending at {1}",
            (long)result.LongestWait, Time(result, result.LongestWaitEnd)));
        if (result.Style != PlayStyle.Active)
            return;
        var end = result.CapSeconds ?? result.Seconds;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "longest stretch without a purchase in the first 5 hours: {0} s; after them, before the largest number: {1} s",
            (long)result.LongestWaitBetween(0, Math.Min(OpeningSeconds, end)),
            end > OpeningSeconds ? (long)result.LongestWaitBetween(OpeningSeconds, end) : 0L));
    }

    static void WriteEnd(SimulationResult result, TextWriter output)
    {
        var cap = result.CapSeconds is { } seconds ? Time(result, seconds) : "not within the run";
        if (result.Style == PlayStyle.Active)
        {
            output.WriteLine("the wallet reaches the largest number: " + cap);
            return;
        }
        var lastFactory = result.Milestones.FindLast(m => m.Event == "factory");
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "days to the first reset: {0}; to the last factory (factory {1}): {2}; to the largest number: {3}",
            Days(result.First("reset")?.Seconds), lastFactory?.FactoryID ?? 0, Days(lastFactory?.Seconds),
            Days(result.CapSeconds)));
    }

    static string Days(double? seconds) =>
        seconds is { } s ? (s / CasualDay.DaySeconds).ToString("0.0", CultureInfo.InvariantCulture) : "not within the run";

    /// <summary>A moment of the run: h:mm for the active player, "day N hh:mm" (from 08:00 on day 1) for the casual one.</summary>
    public static string Time(SimulationResult result, double seconds)
    {
        if (result.Style == PlayStyle.Active)
            return BalanceSimulation.FormatTime(seconds);
        var day = (long)(seconds / CasualDay.DaySeconds);
        var clock = TimeSpan.FromSeconds(seconds - day * CasualDay.DaySeconds + 8 * 3600d);
        return string.Format(CultureInfo.InvariantCulture, "d{0} {1:00}:{2:00}", day + 1, (int)clock.TotalHours % 24, clock.Minutes);
    }

    // Powers of ten read better than unit letters when the amounts span three hundred of them.
    static string Amount(double value) => value.ToString("0.00E+00", CultureInfo.InvariantCulture);

    /// <summary>
    /// One CSV line per milestone of either player:
    /// seconds,player,event,factory,workshop,active_gold_per_second,casual_gold_per_second,detail.
    /// The gold per second of the player the line belongs to is in that player's column.
    /// </summary>
    public static void WriteCsv(SimulationResult active, SimulationResult casual, TextWriter output)
    {
        output.WriteLine("seconds,player,event,factory,workshop,active_gold_per_second,casual_gold_per_second,detail");
        WriteRows(active, output);
        WriteRows(casual, output);
    }

    static void WriteRows(SimulationResult result, TextWriter output)
    {
        var player = result.Style == PlayStyle.Active ? "active" : "casual";
        foreach (var m in result.Milestones)
        {
            var rate = m.GoldPerSecond.ToString("R", CultureInfo.InvariantCulture);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4},{5},{6},\"{7}\"",
                (long)m.Seconds, player, m.Event, m.FactoryID, m.WorkshopID,
                result.Style == PlayStyle.Active ? rate : "", result.Style == PlayStyle.Casual ? rate : "",
                m.Detail.Replace("\"", "\"\"", StringComparison.Ordinal)));
        }
    }
}

/*
 * Subscribes to the current EventManager when constructed and turns each listed event into one
 * line of text, so a test can compare a whole sequence with Assert.Equal. Only events raised after
 * construction are seen, so a test sets up first and then creates the log, or calls Clear before
 * the step it examines.
 */
using System.Globalization;

namespace CandyFactory.Tests.Economy;

/// <summary>Records the economy's events as short texts ("Factory_UnlockPlant 2") in the order they came.</summary>
sealed class EventLog
{
    readonly List<string> seen = [];

    public EventLog()
    {
        var bus = EventManager.Instance;
        foreach (var id in new[] { EventEnum.Factory_UnlockPlant, EventEnum.Factory_UnlockWorld, EventEnum.Factory_ResetPlant, EventEnum.Factory_ResetWorld })
            bus.RegisterEvent<int>(id, value => seen.Add(id + " " + value));
        foreach (var id in new[] { EventEnum.Factory_ResearchChange, EventEnum.TaskValueChange, EventEnum.ChangeCurrentWorld })
            bus.RegisterEvent(id, () => seen.Add(id.ToString()));
        // Amounts are written with the invariant culture, so a fraction reads the same whatever
        // culture the tests run under.
        bus.RegisterEvent<double>(EventEnum.GetGold, amount => seen.Add(string.Create(CultureInfo.InvariantCulture, $"GetGold {amount}")));
        bus.RegisterEvent<string, double, double>(EventEnum.GoldChange, (_, now, _) => seen.Add(string.Create(CultureInfo.InvariantCulture, $"GoldChange {now}")));
        bus.RegisterEvent<string, int, int>(EventEnum.DiamondChange, (_, now, _) => seen.Add("DiamondChange " + now));
    }

    public IReadOnlyList<string> Seen => seen;

    public int Count(string text) => seen.Count(s => s == text);

    public void Clear() => seen.Clear();
}

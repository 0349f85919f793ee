/*
 * Turns the polled state of the factories into milestones on the shared SimulationResult.
 * SimulationRun calls Look once before play and again after each step, once the player has acted.
 * Look compares every factory and workshop with the sets of ids already reported, so a state that
 * lasts is recorded only when first seen. SampleRate bypasses those sets and adds a milestone on
 * each call.
 */
using System.Globalization;

/// <summary>Notices, once a simulated second, every workshop and factory that opened, every countdown and every reset.</summary>
internal sealed class MilestoneWatcher
{
    readonly SimulationResult result;
    readonly HashSet<int> openWorkshops = [];
    readonly HashSet<int> waitingWorkshops = [];
    readonly HashSet<int> openFactories = [];
    readonly HashSet<int> waitingFactories = [];
    /// <summary>
    /// Last reported reset count per factory id; a missing entry reads as 0, so a factory never
    /// reset reports nothing.
    /// </summary>
    readonly Dictionary<int, int> resets = [];

    public MilestoneWatcher(SimulationResult result) => this.result = result;

    public void Look(double now)
    {
        if (result.CapSeconds == null && PlayerManager.Instance.Gold >= double.MaxValue)
        {
            result.CapSeconds = now;
            Add(now, "cap", 0, 0, "the wallet reaches the largest number");
        }
        foreach (var world in WorldManager.Instance.WorldList)
        {
            var id = world.WorldID;
            if (world.ResetCount != resets.GetValueOrDefault(id))
            {
                resets[id] = world.ResetCount;
                Add(now, "reset", id, 0, Text("factory {0} reset #{1}", id, world.ResetCount));
                // Forgetting the workshops here, before the LookAt pass below, lets each be
                // reported again when it reopens; one already open is reported in this same look.
                foreach (var plant in world.PlantList)
                    openWorkshops.Remove(plant.PlantID);
            }
            if (world.IsWaitUnlock && waitingFactories.Add(id))
                Add(now, "countdown", id, 0, Text("factory {0} paid, opens in {1} min", id, world.Config.UnlockTime));
            if (world.IsUnlock && openFactories.Add(id))
                Add(now, "factory", id, 0, Text("factory {0} opens", id));
            foreach (var plant in world.PlantList)
                LookAt(now, world, plant);
        }
    }

    void LookAt(double now, WorldInfo world, BasePlantInfo plant)
    {
        if (plant.IsWaitUnlock && waitingWorkshops.Add(plant.PlantID))
            Add(now, "countdown", world.WorldID, plant.PlantID,
                Text("workshop {0} paid, opens in {1} min", plant.PlantID, plant.Config.UnlockTime));
        // The order matters: Add runs only for an unlocked workshop, so a locked one is never
        // marked as reported.
        if (!plant.IsUnlock || !openWorkshops.Add(plant.PlantID))
            return;
        waitingWorkshops.Remove(plant.PlantID);
        var again = world.ResetCount > 0 ? Text(" (after reset #{0})", world.ResetCount) : "";
        Add(now, "workshop", world.WorldID, plant.PlantID,
            Text("workshop {0} opens: factory {1}, line {2}", plant.PlantID, world.WorldID, plant.SortID) + again);
    }

    public void SampleRate(double now) => Add(now, "rate", 0, 0, "gold per second");

    /// <summary>
    /// Math.Min turns an infinite speed into the largest finite number. PlayedSeconds is stored
    /// beside now because now also counts time away.
    /// </summary>
    void Add(double now, string eventName, int factoryID, int workshopID, string detail) =>
        result.Milestones.Add(new Milestone(now, eventName, factoryID, workshopID, detail,
            Math.Min(WorldManager.Instance.GetAllWorkSpeed(), double.MaxValue), result.PlayedSeconds));

    static string Text(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

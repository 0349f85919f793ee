/// <summary>
/// Stands in for the production lines of the current factory when no scene runs: every unlocked
/// workshop cuts on the turntable rhythm (360° at 90° × speed ratio per second, one knife per five
/// levels) and each cut is booked as the line books it, one product and its gold.
/// </summary>
internal sealed class SimulatedLines
{
    // Seconds gathered toward the next cut, per workshop id.
    readonly Dictionary<int, double> sinceLastCut = [];

    /// <summary>Seconds between two cuts of a workshop at its level and speed ratio.</summary>
    public static double CutSeconds(PlantInfo plant)
    {
        var knives = (plant.ValueLevel + 4) / 5;
        var ratio = plant.GetSpeedRatio();
        return knives <= 0 || ratio <= 0 ? 1d : 360d / (90d * ratio) / knives;
    }

    /// <summary>Runs the current factory's lines for the given seconds.</summary>
    public void Run(WorldInfo? current, double seconds)
    {
        if (current == null)
            return;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var plants = current.PlantList;
        for (var i = 0; i < plants.Count; i++)
        {
            if (plants[i] is not PlantInfo plant || !plant.IsUnlock)
                continue;
            var cut = CutSeconds(plant);
            var gathered = sinceLastCut.GetValueOrDefault(plant.PlantID) + seconds;
            while (gathered >= cut)
            {
                gathered -= cut;
                plant.ProductOnce();
                plant.CollectOnceGold((float)cut);
            }
            sinceLastCut[plant.PlantID] = gathered;
        }
    }
}

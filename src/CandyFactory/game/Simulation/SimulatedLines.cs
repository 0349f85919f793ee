/// <summary>
/// Stands in for the production lines of the current factory when no scene runs: every unlocked
/// workshop cuts on its station's rhythm (<see cref="LineRhythm"/>) and each cut is booked as the
/// line books it, one product and its gold.
/// </summary>
internal sealed class SimulatedLines
{
    // Seconds gathered toward the next cut, per workshop id.
    readonly Dictionary<int, double> sinceLastCut = [];

    /// <summary>Seconds between two cuts of a workshop at its level and speed ratio; 1 when the station cannot cut.</summary>
    public static double CutSeconds(PlantInfo plant)
    {
        var seconds = LineRhythm.CutSeconds(LineRhythm.StationFor(plant), plant.ValueLevel, plant.GetSpeedRatio());
        return seconds > 0f ? seconds : 1d;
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

namespace CandyFactory.Tests.Scene;

/// <summary>The current factory earns only through its lines' cuts; the cuts must keep up with the workshop's gold per second.</summary>
public class LineEarningsTests : FactorySceneGame
{
    // Factory 1 starts with a turntable, factory 2 with a chopper, factory 3 with the releasing chopper.
    public static TheoryData<int, StationKind, int, bool, bool> Cases()
    {
        var data = new TheoryData<int, StationKind, int, bool, bool>();
        (int Factory, StationKind Kind)[] stations = [(1, StationKind.Turntable), (2, StationKind.Chopper), (3, StationKind.Press)];
        foreach (var (factory, kind) in stations)
        {
            foreach (var level in new[] { 1, 5, 6, 25 })
                data.Add(factory, kind, level, false, false);
            data.Add(factory, kind, 25, true, false);
            // The fastest line there is: top level, all the speed research and the buff.
            data.Add(factory, kind, 25, true, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ten_minutes_of_cuts_credit_the_first_workshop_within_two_percent_of_its_rate(int factory, StationKind kind, int level, bool speedBuff, bool allSpeedResearch)
    {
        var scene = Open(factory, [level], speedBuff);
        if (allSpeedResearch)
            MaxSpeedResearch(scene.worldInfo!);
        var plant = scene.lineList[0];
        Assert.Equal(kind, plant.worldLine!.Kind);
        Run(5);
        var world = scene.worldInfo!;
        var rate = plant.plantInfo!.GetGoldValue(0);
        var before = world.CollectGold;
        Run(600);
        var earned = world.CollectGold - before;
        Assert.InRange(earned, rate * 600 * 0.98, rate * 600 * 1.02);
    }

    static void MaxSpeedResearch(WorldInfo world)
    {
        foreach (var research in world.researchManager.GetResearchWorldInfos())
        {
            while (research.Type == UpgradeType.AnimationSpeed && !research.CheckMaxLevel())
                Assert.True(research.LevelUp(true));
        }
        Assert.True(world.researchManager.GetAddition(UpgradeType.AnimationSpeed) > 0.5f);
    }
}

namespace CandyFactory.Tests.Scene;

/// <summary>
/// A steady frame of the running factory allocates nothing: the busiest one (every workshop of the
/// last factory at level 25, the Speed buff on, some 150 packs in flight) and the first factory as
/// a new game has it. Cuts change the gold and the saved values every frame. Steady means past
/// growth: ten minutes of play fill the pools, the boxes and the contact tables first; a list
/// still meets a new high now and then (more packs parked at once than ever before, a new size of
/// the physics' contact sets), so the test asks for two windows of 600 frames without a byte,
/// which anything allocated per frame, per cut or per box never gives (a box fills in seconds). The windows are closed, so this is the scene's own cost.
/// </summary>
public sealed class FactoryFrameAllocationTests : FactorySceneGame
{
    const float WarmUpFrame = 0.1f;
    const int WarmUpFrames = 6000;
    const int WindowFrames = 600;
    const int MostWindows = 12;

    public static TheoryData<string> Factories => ["busiest", "first at start"];

    [Theory]
    [MemberData(nameof(Factories))]
    public void A_steady_frame_of_the_factory_allocates_nothing(string factory)
    {
        var busiest = factory == "busiest";
        var scene = busiest ? OpenBusiest() : Open(1, [1]);
        UI.Instance.CloseAllForm();
        Step(WarmUpFrames, WarmUpFrame);

        var gold = scene.worldInfo!.CollectGold;
        var clean = TwoCleanWindows(WindowFrames, MostWindows, out var windows);

        Assert.True(scene.worldInfo.CollectGold > gold, "the factory earned nothing while measured");
        if (busiest)
            Assert.True(scene.candyList.Count > 100, "only " + scene.candyList.Count + " packs in flight");
        Assert.True(clean, "bytes allocated per window of " + WindowFrames + " frames: " + string.Join(", ", windows));
    }

    static WorldComponent OpenBusiest()
    {
        var last = WorldManager.Instance.WorldList.Count;
        var scene = Open(last, [25, 25, 25, 25, 25, 25], speedBuff: true);
        Assert.Equal(6, scene.worldInfo!.PlantList.Count);
        return scene;
    }
}

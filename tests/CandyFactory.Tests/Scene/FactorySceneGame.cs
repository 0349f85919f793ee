using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>The whole game on the shipped tables, headless, booted to Battle with its factory scenes built.</summary>
public abstract class FactorySceneGame : ColdGame
{
    /// <summary>Frame length of the scene runs: 30 frames per second.</summary>
    protected const float Frame = 1f / 30f;

    protected FactorySceneGame()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    /// <summary>Opens the factory at a position from 1 with its first workshops at the given levels, as the debug start does.</summary>
    protected static WorldComponent Open(int factoryNumber, int[] levels, bool speedBuff = false)
    {
        var start = new GameObject("DebugFactoryStart").AddComponent<DebugFactoryStart>();
        start.factoryNumber = factoryNumber;
        start.levels = levels;
        start.speedBuff = speedBuff;
        Frames(1, Frame);
        var world = WorldManager.Instance.WorldList[factoryNumber - 1];
        Assert.Same(world, WorldManager.Instance.CurrentWorldInfo);
        return Assert.IsType<WorldComponent>(world.worldNode);
    }

    /// <summary>Runs game time in frames of <see cref="Frame"/>.</summary>
    protected static void Run(double seconds) => Frames((int)Math.Round(seconds / Frame), Frame);

    /// <summary>Runs frames of the given length.</summary>
    protected static void Step(int count, float seconds) => Frames(count, seconds);

    /// <summary>
    /// Steps windows of <paramref name="windowFrames"/> steady sixtieths until two of them allocated
    /// nothing, or <paramref name="mostWindows"/> were run; true when two were clean. A list meeting
    /// a new high (packs parked, the physics' contact sets) may allocate now and then; anything
    /// allocated per frame, per cut or per change of a figure leaves no window clean.
    /// </summary>
    protected static bool TwoCleanWindows(int windowFrames, int mostWindows, out List<long> windows)
    {
        windows = [];
        var clean = 0;
        while (clean < 2 && windows.Count < mostWindows)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < windowFrames; i++)
                Engine.Runtime.GameLoop.Step(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            windows.Add(allocated);
            clean += allocated == 0 ? 1 : 0;
        }
        return clean == 2;
    }
}

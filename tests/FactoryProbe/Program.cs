using CandyFactory.Desktop;
using Engine.Raylib;

// Plays the game in the real window on a fresh save in a folder of its own: runs --frames N, saves
// that frame as --first FILE, runs 10 more and saves the last as --screenshot FILE. With --levels
// L,.. it opens --factory N (default 1) at those workshop levels, as the debug start does. Prints
// the state ("state Battle"), whether the loading window is shown and, per open workshop, the
// length of its bar ("bar SORTID SCALE").
// With --tap the mouse taps the unlock button of the first workshop's sign after 60 frames, as a player would.
// Usage: FactoryProbe [--frames N] [--first FILE] [--levels L,..] [--factory N] [--tap] [--screenshot FILE]
if (ProbeArguments.Parse(args, ["--frames", "--first", "--levels", "--factory", "--screenshot"], "--tap") is not { } options)
    return ProbeWindow.BadArguments;
var frames = options.Number("--frames", 600);
var first = options.Text("--first");
var levels = options.Text("--levels");
var dataDir = Directory.CreateTempSubdirectory("candyfactory-factoryprobe-").FullName;
try
{
    using var session = GameSession.Open(dataDir, false);
    var result = DesktopServices.RunWindow(10, options.Screenshot, host =>
    {
        session.Boot();
        if (levels != null)
        {
            var start = new Engine.Scene.GameObject("DebugFactoryStart").AddComponent<DebugFactoryStart>();
            start.factoryNumber = options.Number("--factory", 1);
            start.levels = Array.ConvertAll(levels.Split(','), int.Parse);
        }
        if (options.Has("--tap"))
        {
            var frame = 0;
            host.AfterInput = () =>
            {
                frame++;
                if (frame is < 60 or > 61 || WorldManager.Instance.CurrentWorldInfo?.worldNode is not WorldComponent shown)
                    return;
                var sign = shown.lineList[0].newFloorComponent!.btn_Unlock!.position;
                var screen = Engine.Rendering.Camera.main!.WorldToScreenPoint(sign);
                Engine.Input.InputState.SetMousePosition(new System.Numerics.Vector2(screen.X, screen.Y));
                Engine.Input.InputState.SetMouseButton(0, frame == 60);
            };
        }
        host.RunFrames(frames, first);
    });
    Console.WriteLine("state " + GameStateMgr.Instance.CurState);
    Console.WriteLine("loading shown " + (UI.Instance.createDict.TryGetValue(UILoading.TemplatePath, out var loading) && loading.isShow));
    if (WorldManager.Instance.CurrentWorldInfo?.worldNode is WorldComponent scene)
    {
        foreach (var line in scene.lineList)
        {
            if (line.candyComponent != null)
                Console.WriteLine("bar " + line.plantInfo!.SortID + " " + line.candyComponent.transform.localScale.Z.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
    return ProbeWindow.Finish(result, options.Screenshot);
}
finally
{
    GameSession.ResetProcessState();
}

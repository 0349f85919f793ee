using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Routines;
using Engine.Scene;
using Engine.Storage;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Runtime;

/// <summary>
/// One frame of the engine. Hosts call <see cref="Step"/>; the headless host with exact frame
/// lengths, the window backend with the measured ones. The engine's own passes sit in fixed slots
/// that nothing registers or removes, so their order never depends on what was enabled first and a
/// reset keeps them. Systems added with <see cref="AddSystem"/> run at their stage in the order
/// they were added. A frame, in order:
/// <list type="number">
/// <item>input stage: added input systems (the backend's input readers), then the widget layout
/// and the pointer routing;</item>
/// <item>the queued <c>Start</c> calls;</item>
/// <item>each fixed step: the components' <c>FixedUpdate</c>, physics, then added fixed-step systems;</item>
/// <item>the components' <c>Update</c>, then the routines;</item>
/// <item>after-update stage: tweens, then animations and animators (a clip keying a property wins
/// over a tween of it), then added after-update systems;</item>
/// <item>the components' <c>LateUpdate</c> (particles simulate here);</item>
/// <item>end of frame: added end-of-frame systems, the widget layout again, the sound device,
/// then the store flush.</item>
/// </list>
/// </summary>
public static class GameLoop
{
    /// <summary>Fixed steps run at most this many times in one frame, so a long frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    // A step is due when the carried time reaches it to within this much: float frame lengths
    // never add up exactly, and without it a step would be lost every few hundred frames.
    const double FixedStepTolerance = 1e-6;

    static readonly List<Action<float>>[] systems = [[], [], [], []];
    static double fixedAccumulator;

    /// <summary>Whether the application is in the background (minimised).</summary>
    public static bool IsApplicationPaused { get; private set; }

    /// <summary>Whether someone asked the application to quit.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// Registers a system that runs at a stage of every frame, with that stage's time step, after the
    /// systems added before it (at the input stage before the widget passes, elsewhere after the
    /// engine's own passes of that stage). A reset forgets it.
    /// </summary>
    public static void AddSystem(FrameStage stage, Action<float> run) => systems[(int)stage].Add(run);

    /// <summary>Removes a system added before.</summary>
    public static void RemoveSystem(FrameStage stage, Action<float> run) => systems[(int)stage].Remove(run);

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public static void Step(float realDeltaTime)
    {
        GameTime.BeginFrame(realDeltaTime);
        Run(FrameStage.Input, GameTime.UnscaledDeltaTime);
        UIFrame.InputPass();
        SceneGraph.RunPendingStarts();
        RunFixedSteps();
        var live = SceneGraph.Live;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var c = live[i];
            if (c.started && c.enabledInScene)
                SceneGraph.Invoke(c, static x => x.Update(), "Update");
        }
        RoutineRunner.Tick();
        TweenRunner.Drive(GameTime.DeltaTime);
        AnimationRunner.Drive(GameTime.DeltaTime);
        Run(FrameStage.AfterUpdate, GameTime.DeltaTime);
        count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var c = live[i];
            if (c.started && c.enabledInScene)
                SceneGraph.Invoke(c, static x => x.LateUpdate(), "LateUpdate");
        }
        Run(FrameStage.EndOfFrame, GameTime.UnscaledDeltaTime);
        UIFrame.EndPass();
        AudioOutput.Update(GameTime.UnscaledDeltaTime);
        PlayerPrefs.Flush();
        SceneGraph.Compact();
    }

    /// <summary>Tells every running component that the application went to the background or came back.</summary>
    public static void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused)
            return;
        IsApplicationPaused = paused;
        foreach (var c in SceneGraph.Live.ToArray())
        {
            if (c.enabledInScene)
                SceneGraph.Invoke(c, paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false), "OnApplicationPause");
        }
    }

    /// <summary>
    /// Forgets every added system, the scene, routines, tweens and time: a cold engine (tests, a
    /// second boot). The engine's own passes stay in their slots.
    /// </summary>
    public static void Reset()
    {
        Tweens.Clear();
        RenderTextureImages.Clear();
        SceneGraph.Reset();
        Physics.Physics.ResetSettings();
        RoutineRunner.Reset();
        foreach (var list in systems)
            list.Clear();
        fixedAccumulator = 0d;
        IsApplicationPaused = false;
        QuitRequested = false;
        GameTime.Reset();
    }

    static void RunFixedSteps()
    {
        fixedAccumulator += GameTime.DeltaTime;
        var step = GameTime.FixedDeltaTime;
        if (step <= 0f)
            return;
        var steps = 0;
        while (fixedAccumulator + FixedStepTolerance >= step && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            var live = SceneGraph.Live;
            var count = live.Count;
            for (var i = 0; i < count; i++)
            {
                var c = live[i];
                if (c.started && c.enabledInScene)
                    SceneGraph.Invoke(c, static x => x.FixedUpdate(), "FixedUpdate");
            }
            PhysicsWorld.StepCurrent(step);
            Run(FrameStage.FixedStep, step);
        }
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator > step)
            fixedAccumulator = 0d;
    }

    static void Run(FrameStage stage, float dt)
    {
        var list = systems[(int)stage];
        for (var i = 0; i < list.Count; i++)
            list[i](dt);
    }
}

/*
 * Drives GameLoop with chosen frame lengths and checks stage order, fixed-step counts, time
 * scaling, quitting and reset. Evidence comes from counters on a Recorder component and from the
 * shared CallLog, to which the recorder, the logging systems, a coroutine and a preference store
 * all write, so one list shows how they interleave. Tests that need only the calls of a certain
 * step clear the log after their setup.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.Tests.Scene;
using Engine.Time;

namespace Engine.Tests.Runtime;

public sealed class GameLoopTests : EngineTest
{
    /// <summary>
    /// Logs before passing the call on, so the flush takes its place in the same ordered list as
    /// the frame stages.
    /// </summary>
    sealed class FlushLoggingStore : MemoryPreferenceStore
    {
        public override void Flush()
        {
            CallLog.Add("store.Flush");
            base.Flush();
        }
    }

    static IEnumerator EveryFrame()
    {
        while (true)
        {
            CallLog.Add("routine.Tick");
            yield return null;
        }
    }

    /// <summary>
    /// Writes the delta the stage received next to its name, so one log entry proves both order and
    /// clock. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static void AddLoggingSystem(FrameStage stage) =>
        GameLoop.AddSystem(stage, dt => CallLog.Add(stage + "." + dt.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        PlayerPrefs.Use(new FlushLoggingStore());
        foreach (var stage in Enum.GetValues<FrameStage>())
            AddLoggingSystem(stage);
        var a = new GameObject("a").AddComponent<Recorder>();
        a.StartCoroutine(EveryFrame());
        // Separates the two clocks: a 0.04 s frame has 0.02 s of scaled time, which is also
        // exactly one fixed step.
        GameTime.TimeScale = 0.5f;
        CallLog.Clear();

        GameLoop.Step(0.04f);

        // Input and EndOfFrame receive the real 0.04, AfterUpdate the scaled 0.02. The coroutine
        // resumes between Update and the AfterUpdate systems, and the store is flushed last.
        Assert.Equal(
            [
                "Input.0.04", "a.Start",
                "a.FixedUpdate", "FixedStep.0.02",
                "a.Update", "routine.Tick", "AfterUpdate.0.02",
                "a.LateUpdate", "EndOfFrame.0.04", "store.Flush",
            ],
            CallLog.Calls);
    }

    /// <summary>
    /// Expected steps are the whole number of 0.02 s steps in frame times frames: 0.07 × 100 = 7 s
    /// gives 350. Except for the single 0.05 s frame, the rows end exactly on a step boundary, so
    /// rounding error that builds up over many frames would show as a missing or extra step.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.05f, 1, 2)]
    [InlineData(0.05f, 2, 5)]
    [InlineData(0.05f, 100, 250)]
    [InlineData(0.01f, 10, 5)]
    [InlineData(0.03f, 20, 30)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 300, 500)]
    [InlineData(1f / 60f, 600, 500)]
    [InlineData(1f / 144f, 1440, 500)]
    [InlineData(0.07f, 100, 350)]
    [InlineData(0.013f, 1000, 650)]
    public void Fixed_steps_follow_scaled_time_and_carry_the_remainder(float frame, int frames, int expectedSteps)
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        var systemSteps = 0;
        GameLoop.AddSystem(FrameStage.FixedStep, _ => systemSteps++);

        Frames(frames, frame);

        Assert.Equal(expectedSteps, recorder.FixedUpdateCount);
        Assert.Equal(expectedSteps, systemSteps);
    }

    /// <summary>
    /// The first 0.05 s holds two steps and leaves 0.01; the next frame then has 0.06, which is
    /// three steps with nothing left, and the pattern repeats.
    /// </summary>
    [Fact]
    public void Frames_of_0_05_seconds_alternate_two_and_three_fixed_steps()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        var perFrame = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            var before = recorder.FixedUpdateCount;
            GameLoop.Step(0.05f);
            perFrame.Add(recorder.FixedUpdateCount - before);
        }

        Assert.Equal([2, 3, 2, 3, 2, 3], perFrame);
    }

    [Fact]
    public void A_very_long_frame_runs_a_capped_number_of_fixed_steps_and_drops_the_rest()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();

        // Five seconds would hold 250 steps of 0.02 s without the cap.
        GameLoop.Step(5f);
        Assert.Equal(GameLoop.MaxFixedStepsPerFrame, recorder.FixedUpdateCount);

        // One more step's worth of time must give just one step. If the backlog were kept, this
        // frame would run many more.
        GameLoop.Step(0.02f);
        Assert.Equal(GameLoop.MaxFixedStepsPerFrame + 1, recorder.FixedUpdateCount);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_time_and_fixed_steps_but_not_frames_or_real_time()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        Frames(10);
        GameTime.TimeScale = 0f;

        Frames(10);

        // The 25 steps all come from the first ten frames: 0.5 s / 0.02 s. Updates, real time and
        // the frame count cover all twenty.
        Assert.Equal(25, recorder.FixedUpdateCount);
        Assert.Equal(20, recorder.UpdateCount);
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(0.05f, GameTime.UnscaledDeltaTime);
        Assert.Equal(0.5, GameTime.Time, 5);
        Assert.Equal(1.0, GameTime.RealtimeSinceStartup, 5);
        Assert.Equal(20, GameTime.FrameCount);
    }

    [Fact]
    public void A_doubled_time_scale_doubles_scaled_time_and_fixed_steps()
    {
        var recorder = new GameObject("a").AddComponent<Recorder>();
        GameTime.TimeScale = 2f;

        Frames(10);

        // Ten frames of 0.05 s at double scale make 1.0 s of scaled time, hence 50 steps, while
        // real time stays at 0.5 s.
        Assert.Equal(50, recorder.FixedUpdateCount);
        Assert.Equal(1.0, GameTime.Time, 5);
        Assert.Equal(0.5, GameTime.RealtimeSinceStartup, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_broken_frame_length_or_time_scale_counts_as_zero(float bad)
    {
        GameTime.TimeScale = bad;
        Assert.Equal(0f, GameTime.TimeScale);
        // Back to normal scale, so that the zero delta checked below can only come from the bad
        // frame length.
        GameTime.TimeScale = 1f;

        GameLoop.Step(bad);

        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(0.0, GameTime.RealtimeSinceStartup);
        // The frame still counts although no time passed in it.
        Assert.Equal(1, GameTime.FrameCount);
    }

    [Fact]
    public void The_headless_host_runs_until_asked_to_quit_and_flushes_the_store()
    {
        var store = new FlushLoggingStore();
        PlayerPrefs.Use(store);
        var quitter = new GameObject("a").AddComponent<Recorder>();
        quitter.OnUpdate = r =>
        {
            // Asks to quit from within the third update. That frame is still completed and
            // counted, so Run returns 3 rather than its limit of 10.
            if (r.UpdateCount == 3)
                GameLoop.RequestQuit();
        };
        var host = new HeadlessHost(0.5f);

        var ran = host.Run(10);

        Assert.Equal(3, ran);
        Assert.True(GameLoop.QuitRequested);
        Assert.Equal(1.5, GameTime.RealtimeSinceStartup, 5);
        // One flush for each of the three frames, plus one more for the shutdown.
        Assert.Equal(4, CallLog.Of("Flush").Length);
    }

    [Fact]
    public void Reset_forgets_systems_time_and_the_scene()
    {
        var calls = 0;
        GameLoop.AddSystem(FrameStage.Input, _ => calls++);
        new GameObject("a").AddComponent<Recorder>();
        // Set away from its default so that the value of 1 after the reset proves something;
        // frames keep running at scale zero, so the system is still called three times.
        GameTime.TimeScale = 0f;
        Frames(3);

        GameLoop.Reset();
        GameLoop.Step(0.1f);

        Assert.Equal(3, calls);
        Assert.Empty(SceneGraph.Roots);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1, GameTime.FrameCount);
        // Reset takes the scene down through the normal OnDisable and OnDestroy calls. Being the
        // last two entries also shows that the step after it reached no old component.
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], CallLog.Calls.Skip(CallLog.Calls.Count - 2));
    }
}

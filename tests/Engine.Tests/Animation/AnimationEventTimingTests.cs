/*
 * Plays a clip with two events and compares what an EventLog on the same object heard with moments
 * worked out from speed and frame length. Chopper() builds the animated object, Frames advances
 * the game clock, and the log keeps each event's parameter and game time in the order heard.
 * Giving the Animation its clip is enough to start it, so the tests set the speed or a callback
 * and then run frames.
 */
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTimingTests : EngineTest
{
    // A two-second chopper-like loop with "Down" at 0.25 s and "Up" at 1.25 s.
    const float Length = 2f;
    const float DownAt = 0.25f;
    const float UpAt = 1.25f;

    [Theory]
    [InlineData(1f, 0.1f, 40)]
    [InlineData(0.5f, 0.1f, 80)]
    [InlineData(2f, 0.1f, 20)]
    [InlineData(2f, 0.75f, 8)]
    [InlineData(3f, 1f, 5)]
    [InlineData(0.5f, 1f / 60f, 300)]
    [InlineData(50f, 0.1f, 3)]
    // Frames that end exactly on the events' moments.
    [InlineData(1f, 0.25f, 16)]
    [InlineData(0.5f, 0.5f, 16)]
    [InlineData(4f, 0.5f, 4)]
    public void Events_fire_once_per_pass_in_the_frame_that_passes_them(float speed, float frame, int frames)
    {
        var (animation, log) = Chopper();
        animation["Chop"]!.speed = speed;
        var start = Engine.Time.GameTime.Time;

        Frames(frames, frame);

        // Clip seconds played are game seconds times speed. Speed 2 with 8 frames of 0.75 s gives
        // 12 clip seconds, which is six passes and twelve events.
        var clipTime = (Engine.Time.GameTime.Time - start) * speed;
        var expected = new List<(string, double)>();
        for (var pass = 0; pass * Length < clipTime; pass++)
        {
            foreach (var (name, at) in new[] { ("Down", DownAt), ("Up", UpAt) })
            {
                // The moment is in clip time; dividing by the speed turns it into game time. At
                // speed 0.5 the first Up is due 1.25 / 0.5 = 2.5 s after the start.
                var when = pass * Length + at;
                if (when < clipTime - 1e-3)
                    expected.Add((name, start + when / speed));
            }
        }
        Assert.Equal(expected.Select(e => e.Item1), log.parameters);
        for (var i = 0; i < expected.Count; i++)
        {
            // Heard in the frame whose span holds the event's moment.
            var late = log.heard[i].time - expected[i].Item2;
            // An event on a frame boundary may be heard in the frame that ends there or in the
            // next one. At speed 1 with 0.25 s frames, the first Down may be 0 or 0.25 s late.
            Assert.InRange(late, -1e-3, frame + 1e-3);
        }
    }

    [Fact]
    public void A_speed_changed_every_frame_still_fires_each_event_once()
    {
        var (animation, log) = Chopper();
        var state = animation["Chop"]!;
        // One round of the six speeds sums to 10.81, or 1.081 clip seconds at 0.1 s a frame.
        // Twenty rounds make 21.62 s: ten full passes plus 1.62 s, which is past both events, so
        // 22 are expected.
        float[] speeds = [0.5f, 2f, 0f, 7.3f, 1f, 0.01f];
        var clipTime = 0.0;
        for (var i = 0; i < 120; i++)
        {
            state.speed = speeds[i % speeds.Length];
            Frames(1, 0.1f);
            clipTime += 0.1 * speeds[i % speeds.Length];
        }

        var passes = (int)(clipTime / Length);
        var within = clipTime - passes * Length;
        var expected = 2 * passes + (within > DownAt ? 1 : 0) + (within > UpAt ? 1 : 0);
        Assert.Equal(expected, log.heard.Count);
        Assert.Equal(Enumerable.Range(0, expected).Select(i => i % 2 == 0 ? "Down" : "Up"), log.parameters);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    public void A_clip_played_once_fires_its_events_once_and_rests_on_its_last_pose(float frame)
    {
        var (animation, log) = Chopper(WrapMode.Once);

        // With 0.1 s frames the clip ends partway through the run; with 5 s frames the very first
        // frame jumps over both events and the end together.
        Frames(60, frame);

        Assert.Equal(["Down", "Up"], log.parameters);
        Assert.False(animation.isPlaying);
        // The time stays at the clip's end; it neither wraps nor goes back to zero.
        Assert.Equal(Length, animation["Chop"]!.time);
    }

    [Fact]
    public void Backwards_playback_fires_the_events_in_reverse_order()
    {
        var (animation, log) = Chopper();
        // One frame gets the clip playing before its time is moved, and clearing the log
        // afterwards leaves only what the backward run fires.
        Frames(1, Blink);
        var state = animation["Chop"]!;
        state.time = 1.5f;
        log.heard.Clear();
        state.speed = -1f;

        // Three seconds back from 1.5 s crosses zero once and ends at 0.5 s of the pass before.
        Frames(30, 0.1f);

        // From 1.5 s back: Up (1.25), Down (0.25), wrap to 2 s, Up (1.25), then stop short of Down again at 0.25.
        Assert.Equal(["Up", "Down", "Up"], log.parameters);
    }

    [Fact]
    public void A_receiver_that_stops_the_clip_stops_it_before_the_next_event()
    {
        var (animation, log) = Chopper();
        // At speed 100 a 0.1 s frame covers 10 clip seconds, which is five passes and ten events,
        // so the stop has to take effect in the middle of a frame.
        animation["Chop"]!.speed = 100f;
        // The log records an event before it calls this, so the Up that stops the clip is still in
        // the list.
        log.onEvent = p =>
        {
            if (p == "Up")
                animation.Stop();
        };

        Frames(3, 0.1f);

        Assert.Equal(["Down", "Up"], log.parameters);
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void Events_reach_only_running_receivers_on_the_animated_object()
    {
        var (animation, log) = Chopper();
        var off = animation.gameObject.AddComponent<EventLog>();
        off.enabled = false;
        var child = new GameObject("Child");
        child.transform.SetParent(animation.transform, false);
        var below = child.AddComponent<EventLog>();

        // One second of play passes Down at 0.25 s but not Up at 1.25 s.
        Frames(10, 0.1f);

        Assert.Equal(["Down"], log.parameters);
        Assert.Empty(off.heard);
        Assert.Empty(below.heard);
    }

    [Fact]
    public void After_a_cold_restart_only_the_new_scene_s_clips_run()
    {
        var (_, oldLog) = Chopper();
        Frames(5, 0.1f);
        Engine.Runtime.GameLoop.Reset();
        var (_, newLog) = Chopper();

        // The new clip runs 2.5 s and hears Down, Up and Down again. The old one had stood at 0.5
        // s and would have heard two more events by now if it were still running.
        Frames(25, 0.1f);

        Assert.Equal(["Down"], oldLog.parameters);
        Assert.Equal(["Down", "Up", "Down"], newLog.parameters);
    }

    [Fact]
    public void An_event_outside_the_clip_is_moved_inside_it_with_a_warning()
    {
        // The capture has to be open before AddEvent, because the warning comes during that call.
        using var capture = new EngineLogCapture();
        var clip = new AnimationClip("Short", 1f);

        clip.AddEvent(1.5f, "Late");

        Assert.Equal(1f, clip.events[0].time);
        Assert.Contains(capture.Warnings, w => w.Contains("Late", StringComparison.Ordinal));
    }

    /// <summary>
    /// Up is added before Down on purpose of order: the tests expect Down first, so events must
    /// fire by their time and not by when they were added.
    /// </summary>
    static (Engine.Animation.Animation animation, EventLog log) Chopper(WrapMode mode = WrapMode.Loop)
    {
        var clip = new AnimationClip("Chop", Length, mode)
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, default), new Vector3Key(Length, System.Numerics.Vector3.One))
            .AddEvent(UpAt, "Up")
            .AddEvent(DownAt, "Down");
        var obj = new GameObject("Chopper");
        new GameObject("Arm").transform.SetParent(obj.transform, false);
        var log = obj.AddComponent<EventLog>();
        var animation = obj.AddComponent<Engine.Animation.Animation>();
        animation.clip = clip;
        return (animation, log);
    }
}

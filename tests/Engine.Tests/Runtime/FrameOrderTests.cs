/*
 * Checks that the order of the engine's own passes holds when a tween and a clip drive the same
 * object. Run plays one scenario for a fixed number of frames, lets Disturb change something
 * unrelated before each step, and returns the x seen after each frame beside the x the clip alone
 * would give. The theory compares a disturbed run with a quiet one. The facts look at when an
 * AfterUpdate system runs and at what still works after GameLoop.Reset.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Runtime;

/// <summary>
/// The engine's own passes run in fixed slots: what else is enabled, started or stopped around an
/// object never changes which of a tween and a clip writes last, and a reset keeps the passes.
/// </summary>
public sealed class FrameOrderTests : EngineTest
{
    /// <summary>
    /// 30 frames of 0.05 s make 1.5 s, shorter than the 2 s clip and the 2 s tween, so both are
    /// still competing for x on the last frame.
    /// </summary>
    const int FrameCount = 30;
    const float FrameSeconds = 0.05f;

    public enum Disturbance
    {
        None,
        AnotherAnimationEnabledAfterTheTween,
        AnotherAnimationToggledEveryFrame,
        AnotherTweenStartedEveryFrame,
        ACanvasEnabledMidway,
    }

    /// <summary>
    /// Moves x at 5 units per second, towards positive values, while the competing tween in Run
    /// heads for -5. A frame in which the tween wrote last would therefore show a different x.
    /// </summary>
    static readonly AnimationClip Slide = new AnimationClip("Slide", 2f, WrapMode.Once)
        .SetPositionCurve("", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(2f, new Vector3(10f, 0f, 0f)));

    static readonly AnimationClip Bob = new AnimationClip("Bob", 1f)
        .SetPositionCurve("", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.UnitY));

    [Theory]
    [InlineData(Disturbance.None)]
    [InlineData(Disturbance.AnotherAnimationEnabledAfterTheTween)]
    [InlineData(Disturbance.AnotherAnimationToggledEveryFrame)]
    [InlineData(Disturbance.AnotherTweenStartedEveryFrame)]
    [InlineData(Disturbance.ACanvasEnabledMidway)]
    public void A_clip_wins_over_a_tween_on_the_same_object_every_frame_whatever_else_runs(Disturbance disturbance)
    {
        // The baseline for the comparison. For the None row the same scenario simply runs twice,
        // which shows that it repeats exactly.
        var quiet = Run(Disturbance.None, out _);
        // Empties the scene and restarts time, so the second run doesn't share objects, tweens or
        // clock with the first.
        GameLoop.Reset();

        var disturbed = Run(disturbance, out var clipX);

        Assert.Equal(quiet, disturbed);
        // Equality with the quiet run alone would also hold if the tween won both times; this pins
        // the winner as the clip.
        Assert.Equal(clipX, disturbed);
    }

    [Fact]
    public void Systems_added_after_update_see_the_tweens_and_clips_of_their_frame()
    {
        var moved = new GameObject("moved").transform;
        var posed = new GameObject("posed");
        posed.AddComponent<Engine.Animation.Animation>().clip = Slide;
        moved.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        var seen = new List<(float Tweened, float Clipped)>();
        GameLoop.AddSystem(FrameStage.AfterUpdate, _ => seen.Add((moved.localPosition.X, posed.transform.localPosition.X)));

        Frames(2, FrameSeconds);

        // A system that ran before the tween or clip pass would have recorded last frame's
        // positions, one step behind: 0.2 for the tween (4 units per second) and 0.25 for the
        // clip.
        Assert.Equal((moved.localPosition.X, posed.transform.localPosition.X), seen[^1]);
        Assert.True(seen[^1].Tweened > 0f && seen[^1].Clipped > 0f, "both had moved by the second frame: " + seen[^1]);
    }

    [Fact]
    public void The_engines_passes_keep_running_after_a_reset()
    {
        // Comes before any object is made, because a reset also clears the scene.
        GameLoop.Reset();
        var moved = new GameObject("moved").transform;
        moved.DOLocalMoveX(1f, 0.1f).SetEase(Ease.Linear);
        var posed = new GameObject("posed");
        posed.AddComponent<Engine.Animation.Animation>().clip = Slide;
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var child = new GameObject("child").AddComponent<RectTransform>();
        child.transform.SetParent(canvas.transform, false);
        child.anchoredPosition = new Vector2(7f, 0f);

        // Three frames give 0.15 s, past the end of the 0.1 s tween, so its x can be compared with
        // exactly 1.
        Frames(3, FrameSeconds);

        Assert.Equal(1f, moved.localPosition.X);
        Assert.True(posed.transform.localPosition.X > 0f, "the clip played");
        Assert.Equal(7f, child.transform.localPosition.X);
    }

    // Plays the clip and a tween on one object and returns its x after every frame, and what the clip alone would give.
    static List<float> Run(Disturbance disturbance, out List<float> clipX)
    {
        var other = new GameObject("other").AddComponent<Engine.Animation.Animation>();
        other.clip = Bob;
        // Starts enabled only for the toggling case. Disturb flips it before the first step, so it
        // is off in even frames and on in odd ones.
        other.enabled = disturbance == Disturbance.AnotherAnimationToggledEveryFrame;
        var spare = new GameObject("spare").transform;
        var box = new GameObject("box");
        var animation = box.AddComponent<Engine.Animation.Animation>();
        animation.clip = Slide;
        box.transform.DOLocalMoveX(-5f, 2f).SetEase(Ease.Linear);

        var xs = new List<float>();
        clipX = [];
        for (var frame = 0; frame < FrameCount; frame++)
        {
            Disturb(disturbance, frame, other, spare);
            GameLoop.Step(FrameSeconds);
            xs.Add(box.transform.localPosition.X);
            // Samples the curve at the time the clip state has reached after the step, so the
            // expected x follows the clip's own clock rather than a separately summed one.
            clipX.Add(Slide.tracks[0].vectorCurve!.Evaluate(animation["Slide"]!.time).X);
        }
        return xs;
    }

    /// <summary>
    /// Called before the step, so a change takes part in that same frame. None, and a guarded case
    /// on any other frame, match nothing and leave the scene alone.
    /// </summary>
    static void Disturb(Disturbance disturbance, int frame, Engine.Animation.Animation other, Transform spare)
    {
        switch (disturbance)
        {
            case Disturbance.AnotherAnimationEnabledAfterTheTween when frame == 3:
                other.enabled = true;
                break;
            case Disturbance.AnotherAnimationToggledEveryFrame:
                other.enabled = !other.enabled;
                break;
            case Disturbance.AnotherTweenStartedEveryFrame:
                // Each tween lasts 0.2 s, or four frames, so several overlap while new ones keep
                // starting.
                spare.DOLocalMoveY(frame, 0.2f);
                break;
            case Disturbance.ACanvasEnabledMidway when frame == 10:
                new GameObject("late canvas").AddComponent<Canvas>();
                break;
        }
    }
}

/*
 * Checks the values a curve gives and the poses a clip puts on objects. The first two theories
 * evaluate a Vector3Curve directly; the others play a clip on the small hierarchy from Rig(), run
 * a fixed number of frames and read the local transforms. The expected pose comes from the clip
 * time reached, which is frames times frame length times the state's speed and the game clock's
 * scale. Most curves move one unit or a simple fraction per second, so a position can be read
 * almost directly as clip time.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.Tests.Scene;

namespace Engine.Tests.Animation;

public sealed class AnimationSamplingTests : EngineTest
{
    [Theory]
    // Linear keys 0 → (0,0,0), 1 → (2,0,0), 3 → (2,4,0); before and after the keys the ends hold.
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3.5f, 2f, 4f)]
    public void A_linear_curve_passes_through_its_keys_and_holds_its_ends(float time, float x, float y)
    {
        // The keys are passed out of order (1, 0, 3), so the curve has to sort them itself. Time 2
        // is halfway between keys 1 and 3, which gives y = 4 × 0.5 = 2.
        var curve = new Vector3Curve(CurveInterpolation.Linear,
            new Vector3Key(1f, new Vector3(2f, 0f, 0f)), new Vector3Key(0f, Vector3.Zero), new Vector3Key(3f, new Vector3(2f, 4f, 0f)));

        Approx.Equal(new Vector3(x, y, 0f), curve.Evaluate(time));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_smooth_two_key_curve_eases_in_and_out(float time, float value)
    {
        // The eased value is 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625, below the 0.25
        // of a straight line.
        var curve = new Vector3Curve(CurveInterpolation.Smooth, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.One));

        Approx.Equal(new Vector3(value), curve.Evaluate(time));
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 90f, 1.5f)]
    [InlineData(0.5f, 1f, 180f, 2f)]
    [InlineData(0.75f, 1.5f, 270f, 1.5f)]
    public void Playing_poses_the_named_children_at_the_clip_time(float seconds, float x, float turn, float scale)
    {
        // Curve paths start at the animated object: "Arm" is its child, "Arm/Blade" a grandchild,
        // and the empty path the object itself. At 0.75 s the scale is halfway back from 2 to 1,
        // so 1.5.
        var clip = new AnimationClip("Wobble", 1f)
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(2f, 0f, 0f)))
            .SetEulerCurve("Arm/Blade", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(0f, 360f, 0f)))
            .SetScaleCurve("", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.One), new Vector3Key(0.5f, new Vector3(2f)), new Vector3Key(1f, Vector3.One));
        var (root, arm, blade) = Rig();
        root.AddComponent<Engine.Animation.Animation>().clip = clip;

        // Rounded, because a float division may land just under the whole number and a plain cast
        // would then lose a frame.
        Frames((int)MathF.Round(seconds / 0.05f), 0.05f);

        Approx.Equal(new Vector3(x, 0f, 0f), arm.localPosition);
        Approx.Angles(new Vector3(0f, turn, 0f), blade.localEulerAngles);
        Approx.Equal(new Vector3(scale), root.transform.localScale);
    }

    [Fact]
    public void Speed_scales_playback_and_zero_freezes_it()
    {
        var clip = new AnimationClip("Slide", 4f)
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(4f, new Vector3(4f, 0f, 0f)));
        var (root, arm, _) = Rig();
        var animation = root.AddComponent<Engine.Animation.Animation>();
        animation.clip = clip;
        var state = animation["Slide"]!;

        // The arm moves one unit per clip second, so its x equals the clip time: ten frames of 0.1
        // s at half speed give 0.5.
        state.speed = 0.5f;
        Frames(10, 0.1f);
        Approx.Equal(new Vector3(0.5f, 0f, 0f), arm.localPosition);

        state.speed = 0f;
        Frames(10, 0.1f);
        Approx.Equal(new Vector3(0.5f, 0f, 0f), arm.localPosition);

        // Playback goes on from where it froze: 0.5 + 1 s × 2 = 2.5, still inside the 4 s clip, so
        // no wrap blurs the result.
        state.speed = 2f;
        Frames(10, 0.1f);
        Approx.Equal(new Vector3(2.5f, 0f, 0f), arm.localPosition);
    }

    [Fact]
    public void A_scaled_game_clock_slows_the_clip_and_a_paused_one_stops_it()
    {
        var clip = new AnimationClip("Slide", 4f)
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(4f, new Vector3(4f, 0f, 0f)));
        var (root, arm, _) = Rig();
        root.AddComponent<Engine.Animation.Animation>().clip = clip;

        // The clock is stopped before the first frame, so the arm must still be at the clip's
        // start.
        Engine.Time.GameTime.TimeScale = 0f;
        Frames(10, 0.1f);
        Approx.Equal(Vector3.Zero, arm.localPosition);

        // Only the second at half scale counts, giving 0.5; the paused second is not made up
        // afterwards.
        Engine.Time.GameTime.TimeScale = 0.5f;
        Frames(10, 0.1f);
        Approx.Equal(new Vector3(0.5f, 0f, 0f), arm.localPosition);
    }

    [Fact]
    public void A_missing_child_is_warned_about_once_and_the_other_tracks_still_play()
    {
        using var capture = new EngineLogCapture();
        // The track with the missing child comes first, so its failure must not keep the Arm track
        // after it from being applied.
        var clip = new AnimationClip("Half", 1f)
            .SetPositionCurve("Nowhere", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.One))
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.One));
        var (root, arm, _) = Rig();
        root.AddComponent<Engine.Animation.Animation>().clip = clip;

        Frames(10, 0.05f);

        Approx.Equal(new Vector3(0.5f), arm.localPosition);
        // The child is missing through all ten frames, yet exactly one warning may name it.
        Assert.Single(capture.Warnings, w => w.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void Playing_another_clip_stops_the_first_and_a_disabled_animation_holds_still()
    {
        var left = new AnimationClip("Left", 1f)
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(-1f, 0f, 0f)));
        var up = new AnimationClip("Up", 1f)
            .SetPositionCurve("Arm", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(0f, 1f, 0f)));
        var (root, arm, _) = Rig();
        var animation = root.AddComponent<Engine.Animation.Animation>();
        animation.AddClip(left);
        animation.AddClip(up);
        Frames(5, 0.05f);

        Assert.True(animation.Play("Up"));
        // Up starts from its own beginning: 5 × 0.05 s gives y = 0.25, and x = 0 shows that
        // nothing of Left's pose remains.
        Frames(5, 0.05f);
        Assert.False(animation.IsPlaying("Left"));
        Approx.Equal(new Vector3(0f, 0.25f, 0f), arm.localPosition);

        animation.enabled = false;
        // Had the clip gone on, y would be 0.5 after these frames.
        Frames(5, 0.05f);
        Approx.Equal(new Vector3(0f, 0.25f, 0f), arm.localPosition);
    }

    /// <summary>
    /// Builds Rig &gt; Arm &gt; Blade, with names that match the curve paths above. The objects
    /// start at the local origin, so a sampled position can be compared directly. The Animation is
    /// left for each test to add.
    /// </summary>
    static (GameObject root, Transform arm, Transform blade) Rig()
    {
        var root = new GameObject("Rig");
        var arm = new GameObject("Arm").transform;
        arm.SetParent(root.transform, false);
        var blade = new GameObject("Blade").transform;
        blade.SetParent(arm, false);
        return (root, arm, blade);
    }
}

/*
 * Checks what the tween shortcuts write to a transform, a fade target or a plain variable. A test
 * starts its tweens, steps frames of fixed length through Frames and compares the value reached
 * with one worked out by hand. The base class clears the tweens and resets the loop before and
 * after a test, so none carry over. Where a value is read partway and must be in proportion to
 * time, the ease is set to linear, because the default one bends the path.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweenTests : TweenTestBase
{
    [Fact]
    public void World_and_local_moves_under_a_moved_parent()
    {
        var parent = NewObject("Parent");
        parent.position = new Vector3(10f, 0f, 0f);
        var world = NewObject("World");
        var local = NewObject("Local");
        world.SetParent(parent, false);
        local.SetParent(parent, false);

        // With the parent at x = 10, the world target 12 is local 2, and the local target 2 is
        // world 12. Both objects must therefore end at the same place.
        world.DOMove(new Vector3(12f, 1f, 0f), 0.5f);
        local.DOLocalMove(new Vector3(2f, 1f, 0f), 0.5f);
        Frames(2, 0.25f);
        AssertNear(new Vector3(12f, 1f, 0f), world.position);
        AssertNear(new Vector3(2f, 1f, 0f), world.localPosition);
        AssertNear(new Vector3(12f, 1f, 0f), local.position);
    }

    [Fact]
    public void Moves_of_x_only_and_y_only_run_side_by_side_on_one_object()
    {
        var panel = NewObject("Panel");
        panel.localPosition = new Vector3(-300f, 500f, 7f);
        // At half a second x is halfway from -300 to 0 and y has already ended. A tween that wrote
        // back a whole vector kept from its start would undo the other one's axis, and z must stay
        // 7.
        panel.DOLocalMoveX(0f, 1f).SetEase(Ease.Linear);
        panel.DOLocalMoveY(0f, 0.5f).SetEase(Ease.Linear);
        Frames(2, 0.25f);
        AssertNear(new Vector3(-150f, 0f, 7f), panel.localPosition);
        Frames(2, 0.25f);
        AssertNear(new Vector3(0f, 0f, 7f), panel.localPosition);
    }

    [Fact]
    public void Scale_to_a_float_and_back_out_overshoots_on_the_way()
    {
        var window = NewObject("Window");
        window.localScale = new Vector3(0.5f);
        window.DOScale(1f, 1f).SetEase(Ease.OutBack);
        // The overshoot is gone by the end, so the largest scale is gathered frame by frame over
        // the 20 steps that make up the second.
        var peak = 0f;
        for (var i = 0; i < 20; i++)
        {
            Frames(1, 0.05f);
            peak = Math.Max(peak, window.localScale.X);
        }
        Assert.True(peak > 1.01f, "back-out should pass the end value, peaked at " + peak);
        AssertNear(Vector3.One, window.localScale);
    }

    [Fact]
    public void Rotation_to_target_angles_takes_the_short_way_and_beyond_360_turns_fully()
    {
        var shortWay = NewObject("Short");
        var fullTurns = NewObject("Full");
        shortWay.DOLocalRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        fullTurns.DOLocalRotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        Frames(2, 0.25f);
        // 270 the short way is -90: halfway is -45 (315), while 0 to 720 halfway has made one full turn.
        AssertSameOrientation(EulerAngles.ToQuaternion(new Vector3(0f, 315f, 0f)), shortWay.localRotation);
        AssertSameOrientation(Quaternion.Identity, fullTurns.localRotation);
        Frames(1, 0.25f);
        // Three quarters of 720 is 540, one full turn plus 180. This also rules out a tween that
        // never moved, which would pass the identity check above.
        AssertSameOrientation(EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f)), fullTurns.localRotation);
        Frames(1, 0.25f);
        AssertSameOrientation(EulerAngles.ToQuaternion(new Vector3(0f, 270f, 0f)), shortWay.localRotation);
    }

    [Fact]
    public void Fade_drives_the_opacity_and_keeps_it_between_0_and_1()
    {
        var group = new FakeFadeTarget { alpha = 0f };
        var completions = 0;
        // Back-out rises above 1 before it settles, about 1.09 at the halfway frame, so a highest
        // reading of exactly 1 shows that the opacity is capped.
        group.DOFade(1f, 1f).SetEase(Ease.OutBack).OnComplete(() => completions++);
        var highest = 0f;
        for (var i = 0; i < 4; i++)
        {
            Frames(1, 0.25f);
            highest = Math.Max(highest, group.alpha);
        }
        Assert.Equal(1f, highest);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(1, completions);
        // The finished tween no longer belongs to the target, so there is nothing left to count.
        Assert.Equal(0, group.DOKill());
    }

    [Fact]
    public void A_float_tween_drives_a_counter_through_getter_and_setter()
    {
        var shown = 10f;
        // Halfway is 10 + 0.5 * 100 = 60, so the start comes from the getter and not from zero.
        Tweens.To(() => shown, v => shown = v, 110f, 1f).SetEase(Ease.Linear);
        Frames(2, 0.25f);
        Assert.Equal(60f, shown, 3);
        Frames(2, 0.25f);
        Assert.Equal(110f, shown, 3);
    }

    [Fact]
    public void Nothing_can_be_tweened_without_an_object()
    {
        Transform missing = null!;
        // The exception must come from the call that creates the tween, not from a later frame.
        Assert.Throws<ArgumentNullException>(() => missing.DOMove(Vector3.One, 1f));
        Assert.Throws<ArgumentNullException>(() => ((IFadeTarget)null!).DOFade(0f, 1f));
    }
}

/*
 * Checks the ways a tween ends early: through its handle, its target or its id, by the loss of its
 * object, or from inside its own callback. The value left on the object, the completion count and
 * IsActive together tell a plain stop from a jump to the end. Handles can outlive their tweens,
 * and tween objects are pooled and used again, so calls on a dead handle must change nothing.
 * Tests that listen to the static log event detach in a finally block, or the listener would stay
 * on into later tests.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenKillTests : TweenTestBase
{
    [Fact]
    public void Kill_without_completing_leaves_the_value_and_runs_no_callback()
    {
        var box = NewObject();
        var completions = 0;
        var t = box.DOMove(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Frames(2, 0.25f);
        // Half of the way to 4 is 2. The four frames that follow would carry a living tween to 4
        // and run its callback.
        t.Kill();
        Frames(4, 0.25f);
        Assert.Equal(2f, box.position.X, 4);
        Assert.Equal(0, completions);
        Assert.False(t.IsActive());
        Assert.False(t.IsPlaying());
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_fires_once()
    {
        var box = NewObject();
        var completions = 0;
        var t = box.DOMove(new Vector3(4f, 0f, 0f), 1f).OnComplete(() => completions++);
        Frames(1, 0.25f);
        t.Kill(complete: true);
        // The first kill has already set the end value and run the callback, so this call and
        // Complete meet a dead handle and the count stays at 1.
        t.Kill(complete: true);
        t.Complete();
        Frames(4, 0.25f);
        Assert.Equal(4f, box.position.X, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Completing_before_the_first_frame_still_goes_from_the_current_value_to_the_end()
    {
        var box = NewObject();
        box.localScale = new Vector3(3f);
        // No frame has run yet, so completing must work on a tween that has not been advanced at
        // all.
        box.DOScale(1f, 1f).Kill(complete: true);
        AssertNear(Vector3.One, box.localScale);
    }

    [Fact]
    public void DOKill_stops_every_tween_on_that_transform_only()
    {
        var box = NewObject("Box");
        var other = NewObject("Other");
        box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        box.DOScale(2f, 1f).SetEase(Ease.Linear);
        // Two seconds long, so it is still running after the four quarter-second frames of this
        // test.
        var untouched = other.DOMove(Vector3.UnitX, 2f);
        Frames(2, 0.25f);

        // The return value is the number of tweens stopped. Both are halfway, at x = 0.5 and scale
        // 1.5, and the next two frames would take them to 1 and 2 if they still ran.
        Assert.Equal(2, box.DOKill());
        Frames(2, 0.25f);
        Assert.Equal(0.5f, box.position.X, 4);
        Assert.Equal(1.5f, box.localScale.X, 4);
        Assert.False(Tweens.IsTweening(box));
        Assert.True(untouched.IsActive());
        Assert.Equal(0, box.DOKill());
    }

    [Fact]
    public void DOKill_with_complete_sets_the_end_values()
    {
        var box = NewObject();
        var completions = 0;
        box.DOLocalMoveY(5f, 1f).OnComplete(() => completions++);
        // No frame is stepped in this test: the end value and the callback both have to come from
        // within the call.
        Assert.Equal(1, box.DOKill(complete: true));
        Assert.Equal(5f, box.localPosition.Y, 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_can_be_killed_by_id()
    {
        var counter = 0f;
        // This tween drives a local variable, so there is no transform to find it by and the id
        // serves as the key.
        var t = Tweens.To(() => counter, v => counter = v, 100f, 1f).SetId("counter");
        Assert.True(Tweens.IsTweening("counter"));
        Assert.Equal(1, Tweens.Kill("counter"));
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_tween_whose_object_was_destroyed_stops_silently()
    {
        var box = NewObject();
        var completions = 0;
        var errors = 0;
        void OnLog(LogLevel level, string _)
        {
            // Warnings count too, so a tween that loses its object may not even log a complaint.
            if (level >= LogLevel.Warning)
                errors++;
        }
        EngineLog.MessageLogged += OnLog;
        try
        {
            var t = box.DOMove(Vector3.UnitX, 1f).OnComplete(() => completions++);
            Frames(1, 0.25f);
            // The four frames after this are enough to finish the move, so a count of 0 shows that
            // the tween was dropped and not completed.
            GameObject.Destroy(box.gameObject);
            Frames(4, 0.25f);
            Assert.False(t.IsActive());
            Assert.Equal(0, completions);
            Assert.Equal(0, errors);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void A_recycled_tween_is_not_steered_by_the_dead_handle()
    {
        var first = NewObject("First");
        var second = NewObject("Second");
        var old = first.DOMove(Vector3.UnitX, 1f);
        old.Kill();
        // The free count is read after this frame, by which time the killed tween must be back in
        // the pool.
        Frames(1, 0.25f);
        var pooled = TweenPool<MoveTweener>.FreeCount;
        Assert.True(pooled >= 1);

        var fresh = second.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        Assert.Equal(pooled - 1, TweenPool<MoveTweener>.FreeCount); // the same object serves the new tween
        // The old handle's object now serves the new tween. If these calls got through, the pause
        // or the kill would keep the second box from reaching 1, and the callback would throw on
        // completion.
        old.Pause();
        old.SetEase(Ease.InBack);
        old.OnComplete(() => throw new InvalidOperationException("the dead handle's callback ran"));
        old.Kill();
        Assert.False(old.IsActive());
        Assert.NotEqual(old, fresh);

        Frames(4, 0.25f);
        Assert.Equal(1f, second.position.X, 4);
        Assert.False(fresh.IsActive());
    }

    [Fact]
    public void The_default_handle_is_dead_and_harmless()
    {
        var none = default(Tween);
        none.Kill(complete: true);
        // Each call on a dead handle must still return something that can be chained.
        none.Pause().Play().SetEase(Ease.Linear);
        Assert.False(none.IsActive());
        Assert.Equal(0f, none.Duration());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_play_on()
    {
        var broken = NewObject("Broken");
        var healthy = NewObject("Healthy");
        var errors = new List<string>();
        void OnLog(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        }
        var stderr = StandardErrorSink.Enabled;
        // Keeps the expected error off standard error. The earlier setting is saved first and put
        // back in the finally block.
        StandardErrorSink.Enabled = false;
        EngineLog.MessageLogged += OnLog;
        try
        {
            // This one ends and throws on the first frame, while the healthy tween needs the
            // second frame to reach 1, so the update must survive the exception.
            broken.DOMove(Vector3.UnitX, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
            healthy.DOMove(Vector3.UnitX, 0.5f).SetEase(Ease.Linear);
            Frames(2, 0.25f);
            Assert.Single(errors);
            Assert.Contains("OnComplete", errors[0], StringComparison.Ordinal);
            Assert.Equal(1f, healthy.position.X, 4);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
            StandardErrorSink.Enabled = stderr;
        }
    }

    [Fact]
    public void Killing_itself_or_starting_a_new_tween_from_on_complete_is_safe()
    {
        var box = NewObject();
        // Declared ahead of the assignment because the callback captures them. It runs during
        // Frames, when the first handle has been stored.
        Tween first = default;
        Tween second = default;
        first = box.DOMove(Vector3.UnitX, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // The tween is already completing here, so the kill must not run this callback again.
            first.Kill();
            second = box.DOMove(new Vector3(1f, 1f, 0f), 0.5f).SetEase(Ease.Linear);
        });
        Frames(2, 0.25f);
        Assert.True(second.IsActive());
        // The second tween starts within frame two and gains its first quarter second in frame
        // three: 0.25 of 0.5 seconds gives y = 0.5. Had it also advanced in the frame that created
        // it, y would be 1.
        Frames(1, 0.25f);
        AssertNear(new Vector3(1f, 0.5f, 0f), box.position);
    }
}

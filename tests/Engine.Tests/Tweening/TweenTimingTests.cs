/*
 * Checks when a tween reads its start value, advances, waits, pauses and ends. A test chains the
 * settings onto the new tween, steps frames of known length and then reads the position, the
 * counters and the handle's state. Goto takes effect within the call, whereas ordinary progress
 * needs Frames. Expected values follow from elapsed time over duration, passed through the ease.
 */
using System.Numerics;
using Engine.Time;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests : TweenTestBase
{
    [Fact]
    public void A_one_second_move_at_quarter_second_frames_ends_on_frame_four_and_completes_once()
    {
        var box = NewObject();
        var completions = 0;
        var tween = box.DOMove(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        Frames(3, 0.25f);
        AssertNear(new Vector3(3f, 0f, 0f), box.position);
        Assert.True(tween.IsActive());
        Assert.Equal(0, completions);

        Frames(1, 0.25f);
        AssertNear(new Vector3(4f, 0f, 0f), box.position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive());

        // Further frames must neither move the box nor run the callback again.
        Frames(4, 0.25f);
        Assert.Equal(1, completions);
        AssertNear(new Vector3(4f, 0f, 0f), box.position);
    }

    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 3f, 3)]
    public void Frame_times_that_do_not_add_up_exactly_still_end_on_the_last_frame(float frame, int frames)
    {
        var completions = 0;
        NewObject().DOMove(Vector3.One, 1f).OnComplete(() => completions++);
        // Adding up these float steps can land slightly beside 1. Stopping one frame short and
        // then taking the last one catches a tween that ends a frame early as well as one that
        // ends a frame late.
        Frames(frames - 1, frame);
        Assert.Equal(0, completions);
        Frames(1, frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_given_no_ease_follows_out_quad()
    {
        var box = NewObject();
        box.DOMove(new Vector3(1f, 0f, 0f), 1f);
        Frames(2, 0.25f);
        // Out-quad at half time is 1 - (1 - 0.5)^2 = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, box.position.X, 5);
    }

    [Fact]
    public void The_start_value_is_read_on_the_first_frame_not_at_creation()
    {
        var box = NewObject();
        box.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // Moved after the tween was created but before its first frame, so it starts from 6 and is
        // at 6 + 0.5 * 4 = 8 halfway. A start of 0 taken at creation would give 5.
        box.position = new Vector3(6f, 0f, 0f);
        Frames(2, 0.25f);
        Assert.Equal(8f, box.position.X, 4);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_tweens_unless_they_run_on_unscaled_time()
    {
        var scaled = NewObject("Scaled");
        var unscaled = NewObject("Unscaled");
        scaled.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        unscaled.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Frames(1, 0.25f);

        GameTime.TimeScale = 0f;
        // Both stand at 0.25 before the freeze. The two frames add nothing to the scaled tween and
        // half a second to the unscaled one.
        Frames(2, 0.25f);
        Assert.Equal(0.25f, scaled.position.X, 4);
        Assert.Equal(0.75f, unscaled.position.X, 4);

        GameTime.TimeScale = 1f;
        // The scaled tween still has 0.75 seconds to go, exactly three frames, so no frozen time
        // was made up.
        Frames(3, 0.25f);
        Assert.Equal(1f, scaled.position.X, 4);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_overshoot_of_the_delay_frame_counts_as_play()
    {
        var box = NewObject();
        box.position = new Vector3(1f, 0f, 0f);
        box.DOMove(new Vector3(2f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.4f);
        Frames(1, 0.25f);
        Assert.Equal(1f, box.position.X, 4);
        // The second frame ends at 0.5 seconds, 0.1 past the delay, and that remainder is played:
        // 1 + 0.1 * 1 = 1.1. Dropping it would leave the box at 1 for another frame.
        Frames(1, 0.25f);
        Assert.Equal(1.1f, box.position.X, 4);
    }

    [Fact]
    public void Goto_jumps_and_plays_on_or_stays_paused()
    {
        var playing = NewObject("Playing");
        var paused = NewObject("Paused");
        var a = playing.DOMove(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var b = paused.DOMove(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);

        // The jump to half time sets x to 2 without a frame. Unless told to play on, Goto leaves
        // the tween paused but still active.
        a.Goto(0.5f, andPlay: true);
        b.Goto(0.5f);
        Assert.Equal(2f, playing.position.X, 4);
        Assert.Equal(2f, paused.position.X, 4);
        Assert.Equal(0.5f, a.Elapsed());
        Assert.True(a.IsPlaying());
        Assert.False(b.IsPlaying());

        // Half a second finishes the playing tween, while the paused one keeps both its position
        // and its life.
        Frames(2, 0.25f);
        Assert.False(a.IsActive());
        Assert.Equal(4f, playing.position.X, 4);
        Assert.Equal(2f, paused.position.X, 4);
        Assert.True(b.IsActive());
    }

    [Fact]
    public void Goto_past_the_end_completes()
    {
        var completions = 0;
        var box = NewObject();
        var t = box.DOMove(Vector3.One, 1f).OnComplete(() => completions++);
        // Five seconds lies beyond the length of one, so the position stops at the end value and
        // the callback runs inside this call.
        t.Goto(5f);
        AssertNear(Vector3.One, box.position);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Pause_stops_advancing_and_play_resumes()
    {
        var box = NewObject();
        var t = box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        Frames(1, 0.25f);
        t.Pause();
        // Paused frames do not count towards the elapsed time, so one frame after Play brings the
        // tween to 0.5 and not to its end.
        Frames(2, 0.25f);
        Assert.Equal(0.25f, box.position.X, 4);
        Assert.False(t.IsPlaying());
        t.Play();
        Frames(1, 0.25f);
        Assert.Equal(0.5f, box.position.X, 4);
        Assert.True(t.IsPlaying());
    }

    [Fact]
    public void Duration_elapsed_and_on_update_follow_the_frames()
    {
        var updates = 0;
        var t = NewObject().DOMove(Vector3.One, 1f).SetLoops(3).OnUpdate(() => updates++);
        Assert.Equal(3f, t.Duration());
        Assert.Equal(1f, t.Duration(includeLoops: false));
        // 1.25 seconds is a quarter second into the second loop, which is what Elapsed gives
        // without loops. The update callback runs once a frame, also on the frame that ends a
        // loop.
        Frames(5, 0.25f);
        Assert.Equal(1.25f, t.Elapsed(), 4);
        Assert.Equal(0.25f, t.Elapsed(includeLoops: false), 4);
        Assert.Equal(5, updates);
    }

    [Fact]
    public void A_tween_of_no_length_ends_on_its_first_frame()
    {
        var completions = 0;
        var box = NewObject();
        // With a duration of zero there is no ratio of elapsed time to length, so the tween has to
        // go straight to its end value.
        box.DOScale(2f, 0f).OnComplete(() => completions++);
        Frames(1, 0.25f);
        AssertNear(new Vector3(2f), box.localScale);
        Assert.Equal(1, completions);
    }
}

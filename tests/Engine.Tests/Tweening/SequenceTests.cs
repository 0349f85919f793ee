/*
 * Checks how a sequence arranges tweens, intervals and callbacks on one timeline, and what happens
 * to them when it is paused, killed, completed, looped or nested. The tests build a sequence,
 * advance it with Frames, and compare positions, scales and callback counts with values worked out
 * from the timeline. Ease.Linear is set where a value is checked partway, so that progress equals
 * elapsed time divided by duration.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    [Fact]
    public void Append_join_interval_and_callback_keep_their_times()
    {
        var box = NewObject("Box");
        var lid = NewObject("Lid");
        var log = new List<string>();
        // The move runs from 0 to 1 s and the joined scale starts with it. The interval lasts
        // until 1.5 s, where the callback sits, and the lid moves from 1.5 to 2 s, which gives the
        // length of 2.
        var seq = Tweens.Sequence()
            .Append(box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear))
            .Join(box.DOScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("callback at " + Tweens.ActiveCount))
            .Append(lid.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(2f, seq.Duration());

        Frames(2, 0.25f);
        Assert.Equal(0.5f, box.position.X, 4);
        Assert.Equal(2f, box.localScale.X, 4);

        // Now at 1.25 s, inside the interval: the move is over, while the callback and the lid are
        // still to come.
        Frames(3, 0.25f);
        Assert.Equal(1f, box.position.X, 4);
        Assert.Empty(log);
        Assert.Equal(0f, lid.localPosition.Y);

        Frames(1, 0.25f);
        // The count of 1 shows that a sequence and the tweens inside it count as one active tween.
        Assert.Equal(["callback at 1"], log);
        Assert.Equal(0f, lid.localPosition.Y, 4);

        Frames(1, 0.25f);
        Assert.Equal(0.5f, lid.localPosition.Y, 4);
        Frames(1, 0.25f);
        Assert.Equal(1f, lid.localPosition.Y, 4);
        Assert.Equal(["callback at 1", "done"], log);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_tween_appended_after_another_on_the_same_object_starts_where_that_one_ended()
    {
        var coin = NewObject("Coin");
        var arrived = 0;
        // The second move is created while the coin is still at its first position, so it must
        // read its start value when its turn comes, not when it is made.
        Tweens.Sequence()
            .Append(coin.DOMove(new Vector3(2f, 0f, 0f), 0.7f).SetEase(Ease.Linear))
            .Append(coin.DOMove(new Vector3(2f, 3f, 0f), 0.3f).SetEase(Ease.Linear))
            .AppendCallback(() => arrived++);

        Frames(7, 0.1f);
        AssertNear(new Vector3(2f, 0f, 0f), coin.position);
        Frames(2, 0.1f);
        // At 0.9 s the second move has run 0.2 of its 0.3 s, so y is 3 * 2/3 = 2.
        AssertNear(new Vector3(2f, 2f, 0f), coin.position);
        Frames(1, 0.1f);
        AssertNear(new Vector3(2f, 3f, 0f), coin.position);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_punch_scales_out_and_back_and_restarts_cleanly_in_loops()
    {
        var box = NewObject("Box");
        var punches = 0;
        // One loop lasts 0.3 s, or six frames of 0.05 s. The box is back at scale 1 when the
        // second loop begins, so both loops must show the same values.
        Tweens.Sequence()
            .Append(box.DOScale(new Vector3(1.1f, 1f, 1.1f), 0.15f))
            .Append(box.DOScale(Vector3.One, 0.15f))
            .AppendCallback(() => punches++)
            .SetLoops(2);

        Frames(3, 0.05f);
        AssertNear(new Vector3(1.1f, 1f, 1.1f), box.localScale);
        Frames(3, 0.05f);
        AssertNear(Vector3.One, box.localScale);
        Assert.Equal(1, punches);
        Frames(3, 0.05f);
        AssertNear(new Vector3(1.1f, 1f, 1.1f), box.localScale);
        Frames(3, 0.05f);
        AssertNear(Vector3.One, box.localScale);
        Assert.Equal(2, punches);
    }

    [Fact]
    public void Callbacks_at_the_start_run_again_on_every_restarted_loop()
    {
        var starts = 0;
        // Three loops of 1 s fill the twelve frames. The callback sits at time 0, so a restart
        // that skipped its own starting moment would miss it.
        var seq = Tweens.Sequence()
            .AppendCallback(() => starts++)
            .AppendInterval(1f)
            .SetLoops(3);
        Frames(12, 0.25f);
        Assert.Equal(3, starts);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Inside_a_sequence_a_tween_is_driven_by_the_sequence_only()
    {
        var box = NewObject();
        var move = box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().AppendInterval(0.5f).Append(move);
        // At 0.75 s the move has run for 0.25 s. If it also ran by itself from the time it was
        // created, it would be further along.
        Frames(3, 0.25f);
        Assert.Equal(0.25f, box.position.X, 4);
        Assert.Equal(1, Tweens.ActiveCount);
        seq.Pause();
        Assert.False(move.IsPlaying());
        move.Play(); // the sequence decides: this only warns
        Frames(2, 0.25f);
        Assert.Equal(0.25f, box.position.X, 4);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_where_they_are_without_callbacks()
    {
        var box = NewObject();
        var calls = 0;
        // The tween's own callback, the one in the sequence and the sequence's OnComplete share
        // one counter, so 0 at the end rules out all three.
        var move = box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).OnComplete(() => calls++);
        var seq = Tweens.Sequence().Append(move).AppendCallback(() => calls++).OnComplete(() => calls++);
        Frames(2, 0.25f);
        seq.Kill();
        Frames(4, 0.25f);
        Assert.Equal(0.5f, box.position.X, 4);
        Assert.Equal(0, calls);
        Assert.False(move.IsActive());
    }

    [Fact]
    public void Completing_a_sequence_sets_every_end_value_and_runs_each_callback_once()
    {
        var box = NewObject();
        var fade = new FakeFadeTarget();
        var calls = new List<string>();
        var seq = Tweens.Sequence()
            .Append(box.DOScale(0.2f, 0.3f).SetEase(Ease.InBack))
            .Join(fade.DOFade(0f, 0.3f))
            .AppendCallback(() => calls.Add("finish"))
            .OnComplete(() => calls.Add("complete"));
        Frames(1, 0.1f);
        seq.Complete();
        // The frames after Complete show that neither callback runs a second time.
        Frames(3, 0.1f);
        // Complete must land on the end value itself, even though InBack overshoots on the way and
        // the tween was only a third done.
        AssertNear(new Vector3(0.2f), box.localScale);
        Assert.Equal(0f, fade.alpha);
        Assert.Equal(["finish", "complete"], calls);
    }

    [Fact]
    public void DOKill_on_a_transform_stops_only_its_part_of_a_sequence()
    {
        var window = NewObject("Window");
        var fade = new FakeFadeTarget();
        var finished = 0;
        var seq = Tweens.Sequence()
            .Append(window.DOScale(0f, 1f).SetEase(Ease.Linear))
            .Join(fade.DOFade(0f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => finished++);
        Frames(2, 0.25f);
        Assert.True(Tweens.IsTweening(window));

        // Just the scale belongs to the window, so the count is 1. The fade has another target and
        // keeps running.
        Assert.Equal(1, window.DOKill());
        Assert.False(Tweens.IsTweening(window));
        Frames(2, 0.25f);
        Assert.Equal(0.5f, window.localScale.X, 4);
        Assert.Equal(0f, fade.alpha, 4);
        // The killed tween still takes up its time in the sequence: the callback comes at 1 s, as
        // planned.
        Assert.Equal(1, finished);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Sequences_nest_and_insert_places_a_tween_at_a_time()
    {
        var box = NewObject("Box");
        var flag = NewObject("Flag");
        var inner = Tweens.Sequence()
            .Append(box.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(box.DOLocalMoveX(0f, 0.5f).SetEase(Ease.Linear));
        // The inner sequence lasts 1 s and starts at 0.5 s, which makes 1.5 s. Insert puts the
        // flag's move at 0.25 to 0.5 s without moving or lengthening anything.
        var outer = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .Insert(0.25f, flag.DOLocalMoveY(1f, 0.25f).SetEase(Ease.Linear));
        Assert.Equal(1.5f, outer.Duration());
        Assert.Equal(1, Tweens.ActiveCount);

        Frames(2, 0.25f);
        Assert.Equal(1f, flag.localPosition.Y, 4);
        Assert.Equal(0f, box.localPosition.X, 4);
        // At 1 s the inner sequence is halfway, so the box has gone out to 1; the next half second
        // brings it back to 0.
        Frames(2, 0.25f);
        Assert.Equal(1f, box.localPosition.X, 4);
        Frames(2, 0.25f);
        Assert.Equal(0f, box.localPosition.X, 4);
        Assert.False(outer.IsActive());
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void A_tween_already_in_a_sequence_or_looping_forever_is_not_taken_as_is()
    {
        var box = NewObject();
        var move = box.DOMove(Vector3.UnitX, 1f);
        var first = Tweens.Sequence().Append(move);
        // A tween belongs to one sequence. The second Append is turned down, so that sequence
        // stays empty with length 0.
        var second = Tweens.Sequence().Append(move);
        Assert.Equal(1f, first.Duration());
        Assert.Equal(0f, second.Duration());

        // An endless tween would give the sequence no end, so it counts as a single run of 2 s.
        var spin = box.DOLocalRotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.LocalAxisAdd).SetLoops(-1);
        var third = Tweens.Sequence().Append(spin);
        Assert.Equal(2f, third.Duration());
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_the_start()
    {
        var box = NewObject();
        Tweens.Sequence()
            .Append(box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear))
            .Append(box.DOMove(new Vector3(1f, 1f, 0f), 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // At 2.5 s the second loop has run backwards for 0.5 s, which undoes half of the upward
        // move. At 3.5 s half of the sideways move is undone too, and at 4 s the box is back at
        // the start.
        Frames(10, 0.25f);
        AssertNear(new Vector3(1f, 0.5f, 0f), box.position);
        Frames(4, 0.25f);
        AssertNear(new Vector3(0.5f, 0f, 0f), box.position);
        Frames(2, 0.25f);
        AssertNear(Vector3.Zero, box.position);
    }

    [Fact]
    public void A_destroyed_object_drops_out_of_a_sequence_and_the_rest_plays_on()
    {
        var coin = NewObject("Coin");
        var label = NewObject("Label");
        var arrived = 0;
        Tweens.Sequence()
            .Append(coin.DOMove(Vector3.UnitX, 1f))
            .Join(label.DOScale(2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => arrived++);
        Frames(1, 0.25f);
        // The coin is destroyed 0.25 s into its move. The label must still reach its full scale
        // and the callback must still run at 1 s, so one lost target can't hold up the rest.
        GameObject.Destroy(coin.gameObject);
        Frames(3, 0.25f);
        Assert.Equal(2f, label.localScale.X, 4);
        Assert.Equal(1, arrived);
    }
}

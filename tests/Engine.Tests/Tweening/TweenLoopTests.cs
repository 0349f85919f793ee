/*
 * Checks how the loop count and loop type shape a tween's value, its total length and the moment
 * it completes. The tests step fixed frames to a chosen point inside or at the end of a loop and
 * compare the value there with one worked out by hand. A count of -1 means no end, so such a tween
 * completes only when told to.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLoopTests : TweenTestBase
{
    // One-second move from x = 0 to x = 1, linear, three loops, read at quarter-second frames.
    [Theory]
    [InlineData(LoopType.Restart, 5, 0.25f)]
    [InlineData(LoopType.Restart, 12, 1f)]
    [InlineData(LoopType.Yoyo, 6, 0.5f)]
    [InlineData(LoopType.Yoyo, 7, 0.25f)]
    [InlineData(LoopType.Yoyo, 12, 1f)]
    [InlineData(LoopType.Incremental, 6, 1.5f)]
    [InlineData(LoopType.Incremental, 12, 3f)]
    public void Three_loops_of_each_kind(LoopType type, int frames, float expectedX)
    {
        var box = NewObject();
        var completions = 0;
        // Frame 6 is 1.5 seconds, halfway through the second loop: yoyo is on its way back at 0.5,
        // while incremental adds the first loop's distance and stands at 1.5. With an odd count,
        // yoyo finishes at the far end, x = 1.
        box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);
        Frames(frames, 0.25f);
        Assert.Equal(expectedX, box.position.X, 4);
        // Twelve quarter-second frames make up the three seconds, so the ends of the first two
        // loops must not fire the callback.
        Assert.Equal(frames >= 12 ? 1 : 0, completions);
    }

    [Fact]
    public void A_tween_looping_forever_keeps_going_and_never_completes()
    {
        var box = NewObject();
        var completions = 0;
        var t = box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completions++);
        // 401 frames are 100.25 seconds: a hundred whole loops and a quarter of the next, hence x
        // = 0.25.
        Frames(401, 0.25f);
        Assert.True(t.IsActive());
        Assert.Equal(0, completions);
        Assert.Equal(0.25f, box.position.X, 4);
        Assert.True(float.IsPositiveInfinity(t.Duration()));
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop_and_fires_once()
    {
        var box = NewObject();
        var completions = 0;
        var t = box.DOMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).OnComplete(() => completions++);
        // 2.25 seconds is a quarter into the third loop, and that loop ends at x = 3.
        Frames(9, 0.25f);
        t.Complete();
        Assert.Equal(3f, box.position.X, 4);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Spinning_360_degrees_about_the_local_axes_every_6_seconds_returns_to_the_start_and_keeps_going()
    {
        var pack = NewObject("Pack");
        var tilt = EulerAngles.ToQuaternion(new Vector3(30f, 0f, 0f));
        pack.localRotation = tilt;
        var spin = pack.DOLocalRotate(new Vector3(0f, 360f, 0f), 6f, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);

        Frames(3, 0.5f);
        // A quarter turn about the pack's own (tilted) up axis: its up axis does not move.
        AssertSameOrientation(tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), pack.localRotation);
        AssertNear(Vector3.Transform(Vector3.UnitY, tilt), pack.up);

        Frames(9, 0.5f);
        AssertSameOrientation(tilt, pack.localRotation);

        // At 7.5 seconds the second loop is a quarter through, so the same orientation as at 1.5
        // seconds must come back.
        Frames(3, 0.5f);
        AssertSameOrientation(tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), pack.localRotation);
        Assert.True(spin.IsActive());
    }
}

/*
 * Checks Damping.SmoothDamp, which moves a value towards a target a frame at a time and keeps its
 * speed in a ref argument that the caller must pass back on the next call. The float version is
 * compared with the exact spring formula, across frame rates, and against its limits and broken
 * inputs. The vector versions are then compared with the float one. Glide runs many frames and
 * returns just the final value.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class DampingTests
{
    // Runs a float glide from 0 towards 1 for a number of seconds in frames of a given length.
    static float Glide(float smoothTime, float frame, float seconds, float maxSpeed = float.PositiveInfinity)
    {
        var value = 0f;
        var speed = 0f;
        // Rounded, not cut off, because a quotient such as 0.1 / (1/600) may fall just below 60
        // and lose a frame.
        var frames = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
            value = Damping.SmoothDamp(value, 1f, ref speed, smoothTime, frame, maxSpeed);
        return value;
    }

    [Theory]
    // A critically damped spring from rest covers 1 - (1 + 2t/T) e^(-2t/T) of the way after t.
    [InlineData(0.1f, 0.05f, 0.264f)]
    [InlineData(0.1f, 0.1f, 0.594f)]
    [InlineData(0.1f, 0.2f, 0.908f)]
    [InlineData(0.05f, 0.1f, 0.908f)]
    [InlineData(1f, 1f, 0.594f)]
    public void A_glide_follows_a_critically_damped_spring(float smoothTime, float seconds, float covered)
    {
        // For T = 0.1 and t = 0.1 the formula gives 1 - 3e^-2 = 0.594, and for t = 0.2 it gives 1
        // - 5e^-4 = 0.908. Only the ratio t/T counts, so T = 0.05 with t = 0.1 gives 0.908 as
        // well. Frames of 1/600 s keep the stepping error below the two decimals compared.
        Assert.Equal(covered, Glide(smoothTime, 1f / 600f, seconds), 2);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_frame_rate_barely_changes_where_a_glide_is_after_a_time(float frame)
    {
        // A third of a second is a whole number of frames at each of these rates.
        var reference = Glide(0.1f, 1f / 1200f, 1f / 3f);

        // The glides take 10, 20 and 48 frames against 400 for the reference. The 0.01 is a
        // tolerance, not a number of decimals.
        Assert.Equal(reference, Glide(0.1f, frame, 1f / 3f), 0.01);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void A_glide_never_passes_its_target_and_arrives(float frame)
    {
        var value = 0f;
        var speed = 0f;
        for (var i = 0; i < 2000; i++)
        {
            var next = Damping.SmoothDamp(value, 1f, ref speed, 0.1f, frame);
            // The lower bound is the previous value, so stepping back fails as well as
            // overshooting. A 5 s frame is 50 smoothing times long, where a rough step would jump
            // past the target.
            Assert.InRange(next, value, 1f);
            value = next;
        }
        Assert.Equal(1f, value, 4);
    }

    [Fact]
    public void A_speed_limit_caps_every_frames_move()
    {
        var value = 0f;
        var speed = 0f;
        const float frame = 1f / 60f;
        for (var i = 0; i < 30; i++)
        {
            var next = Damping.SmoothDamp(value, 100f, ref speed, 0.1f, frame, maxSpeed: 2f);
            // The limit allows 2/60, about 0.033, per frame; 1e-5 covers float rounding.
            Assert.True(next - value <= (2f * frame) + 1e-5f, "moved " + (next - value) + " in one frame");
            value = next;
        }
        // 30 frames are 0.5 s, so at speed 2 the value can reach 1 at most. More than half of that
        // shows the limit slows the glide without stalling it.
        Assert.True(value > 0.5f, "it still moves: " + value);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_frame_of_no_time_moves_nothing_and_keeps_the_speed(float frame)
    {
        var speed = 3f;
        var vectorSpeed = new Vector3(3f, 0f, 0f);

        Assert.Equal(0.5f, Damping.SmoothDamp(0.5f, 1f, ref speed, 0.1f, frame));
        Assert.Equal(Vector3.One, Damping.SmoothDamp(Vector3.One, Vector3.Zero, ref vectorSpeed, 0.1f, frame));
        // The speed survives, so a glide goes on smoothly after a frame of no time.
        Assert.Equal(3f, speed);
        Assert.Equal(new Vector3(3f, 0f, 0f), vectorSpeed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_broken_smoothing_time_snaps_to_the_target_instead_of_failing(float smoothTime)
    {
        var speed = 0f;

        // One frame has to be enough. Comparing three decimals allows a tiny remainder.
        Assert.Equal(1f, Damping.SmoothDamp(0f, 1f, ref speed, smoothTime, 1f / 60f), 3);
    }

    [Fact]
    public void A_point_glides_along_the_straight_line_as_a_float_would()
    {
        var from = new Vector3(1f, 2f, 3f);
        var to = new Vector3(4f, -2f, 3f);
        var point = from;
        var flat = new Vector2(from.X, from.Y);
        var speed = Vector3.Zero;
        var flatSpeed = Vector2.Zero;
        var fraction = 0f;
        var fractionSpeed = 0f;
        for (var i = 0; i < 20; i++)
        {
            point = Damping.SmoothDamp(point, to, ref speed, 0.1f, 1f / 60f);
            flat = Damping.SmoothDamp(flat, new Vector2(to.X, to.Y), ref flatSpeed, 0.1f, 1f / 60f);
            fraction = Damping.SmoothDamp(fraction, 1f, ref fractionSpeed, 0.1f, 1f / 60f);
            // The damping scales with distance, so the point has covered the same fraction of its
            // way as a float going from 0 to 1. That gives its exact place on the line in each
            // frame.
            var onLine = Vector3.Lerp(from, to, fraction);
            Assert.True(Vector3.Distance(onLine, point) < 1e-4f, "frame " + i + ": " + point + " is not " + onLine);
            Assert.True(Vector2.Distance(new Vector2(onLine.X, onLine.Y), flat) < 1e-4f, "frame " + i + ": " + flat);
        }
    }

    [Fact]
    public void A_point_under_a_speed_limit_moves_at_most_that_fast()
    {
        var point = Vector3.Zero;
        var speed = Vector3.Zero;
        var target = new Vector3(30f, 40f, 0f);
        for (var i = 0; i < 10; i++)
        {
            var next = Damping.SmoothDamp(point, target, ref speed, 0.1f, 0.1f, maxSpeed: 5f);
            // 5 per second over 0.1 s is 0.5 per frame, measured along the 3-4-5 diagonal.
            // Limiting each axis separately would let through up to about 0.71.
            Assert.True(Vector3.Distance(point, next) <= 0.5f + 1e-4f, "moved " + Vector3.Distance(point, next));
            point = next;
        }
    }
}

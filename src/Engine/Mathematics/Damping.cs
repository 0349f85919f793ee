using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Critically damped smoothing: a value follows a target like a spring that neither bounces nor
/// overshoots and settles in about the smoothing time (after one smoothing time about 60% of the
/// way is covered). The caller keeps the speed between frames. Camera glides, zooms and the scroll
/// view's snapping use it.
/// </summary>
public static class Damping
{
    /// <summary>Shortest smoothing time; anything shorter (or broken) counts as this.</summary>
    public const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// One frame of <paramref name="deltaTime"/> seconds from <paramref name="current"/> towards
    /// <paramref name="target"/>, moving no faster than <paramref name="maxSpeed"/> units a second.
    /// A frame of no time (or a broken length) moves nothing and keeps the speed.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!Coefficients(ref smoothTime, deltaTime, out var omega, out var decay))
            return current;
        var goal = target;
        var maxChange = MaxChange(maxSpeed, smoothTime);
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        target = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        // Never past the goal: rounding and the speed limit could otherwise carry it over.
        if ((goal - current) * (result - goal) > 0f)
        {
            result = goal;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>The same smoothing for a point in the plane, along the straight line to the target.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // The plane is the z = 0 slice of space: the spatial smoothing keeps z at 0.
        var spatialVelocity = new Vector3(velocity, 0f);
        var result = SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref spatialVelocity, smoothTime, deltaTime, maxSpeed);
        velocity = new Vector2(spatialVelocity.X, spatialVelocity.Y);
        return new Vector2(result.X, result.Y);
    }

    /// <summary>The same smoothing for a point in space, along the straight line to the target.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!Coefficients(ref smoothTime, deltaTime, out var omega, out var decay))
            return current;
        var goal = target;
        var maxChange = MaxChange(maxSpeed, smoothTime);
        var change = current - target;
        var length = change.Length();
        if (length > maxChange)
            change *= maxChange / length;
        target = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }

    // The spring's stiffness and the frame's decay, from a polynomial close to e^-x that stays stable for long frames.
    static bool Coefficients(ref float smoothTime, float deltaTime, out float omega, out float decay)
    {
        omega = 0f;
        decay = 1f;
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime))
            return false;
        if (!(smoothTime >= MinSmoothTime))
            smoothTime = MinSmoothTime;
        omega = 2f / smoothTime;
        var x = omega * deltaTime;
        decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        return true;
    }

    static float MaxChange(float maxSpeed, float smoothTime) =>
        float.IsNaN(maxSpeed) ? float.PositiveInfinity : MathF.Max(0f, maxSpeed) * smoothTime;
}

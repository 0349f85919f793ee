namespace Engine.UI;

/// <summary>The spring and rubber-band formulas of the scroll view.</summary>
internal static class ScrollMath
{
    /// <summary>
    /// Moves a value towards a target like a critically damped spring that settles in about
    /// <paramref name="smoothTime"/> seconds, updating its speed; never overshoots the target.
    /// </summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (speed + (omega * change)) * deltaTime;
        speed = (speed - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = deltaTime > 0f ? (result - target) / deltaTime : 0f;
        }
        return result;
    }

    /// <summary>How far content pulled past an end actually goes: less and less the further it is pulled.</summary>
    internal static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f)
            return overStretching;
        return (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);
    }
}

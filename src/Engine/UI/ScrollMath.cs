using Engine.Mathematics;

namespace Engine.UI;

/// <summary>The spring and rubber-band formulas of the scroll view.</summary>
internal static class ScrollMath
{
    /// <summary>The scroll view's snapping: the engine's critically damped smoothing.</summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime) =>
        Damping.SmoothDamp(current, target, ref speed, smoothTime, deltaTime);

    /// <summary>How far content pulled past an end actually goes: less and less the further it is pulled.</summary>
    internal static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f)
            return overStretching;
        return (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);
    }
}

/*
 * Maps a tween's linear progress to eased progress with pure functions that keep no state.
 * Evaluate settles both ends first, then picks a formula by curve; the longer piecewise curves
 * have their own helpers. Between the ends, the back curves can leave the 0 to 1 range, so callers
 * must accept such values or clamp them.
 */
namespace Engine.Tweening;

/// <summary>Robert Penner's easing equations, mapping a progress in [0, 1] to an eased progress.</summary>
public static class Easing
{
    /// <summary>The standard overshoot of the back easings.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress at t (0 to 1). The ends are exact: 0 gives 0 and 1 gives 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.Unset:
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : -1f + ((4f - (2f * t)) * t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return Cube(t - 1f) + 1f;
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : (Cube((2f * t) - 2f) / 2f) + 1f;
            case Ease.InBack:
                return t * t * (((BackOvershoot + 1f) * t) - BackOvershoot);
            case Ease.OutBack:
                // u runs from -1 to 0. At t = 0.5, u = -0.5 and the result is about 1.088, already
                // past the end.
                var u = t - 1f;
                return (u * u * (((BackOvershoot + 1f) * u) + BackOvershoot)) + 1f;
            case Ease.InOutBack:
                return InOutBack(t);
            case Ease.OutBounce:
                return OutBounce(t);
            default:
                return t;
        }
    }

    static float Cube(float x) => x * x * x;

    static float InOutBack(float t)
    {
        // The halves must meet: at t = 0.5 the second one has x = -1 and gives 0.5, which the
        // first also approaches.
        const float s = BackOvershoot * 1.525f;
        var x = 2f * t;
        if (x < 1f)
            return 0.5f * (x * x * (((s + 1f) * x) - s));
        x -= 2f;
        return 0.5f * ((x * x * (((s + 1f) * x) + s)) + 2f);
    }

    static float OutBounce(float t)
    {
        // Four parabolas share the steepness n, each shifted to its own centre and raised to its
        // low point. Neighbours meet at 1: at t = 1 / d the first gives 7.5625 / 7.5625 = 1, and
        // the second starts from 0.25 + 0.75.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}

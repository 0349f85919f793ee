/*
 * Runs a pooled tween on an IColorTarget: Create fills it, Startup records the starting colour,
 * and Apply writes the blend back to the target.
 */
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Blends a colour to an end colour, alpha included; channels stay within 0 and 1 even with overshooting eases.</summary>
internal sealed class ColorTweener : TweenCore
{
    IColorTarget colorTarget = null!;
    Color start;
    Color end;

    internal override object? Owner => colorTarget;

    internal static ColorTweener Create(IColorTarget colorTarget, Color end, float duration)
    {
        var t = TweenPool<ColorTweener>.Get();
        t.Setup(duration, colorTarget, Ease.Unset);
        t.colorTarget = colorTarget;
        t.end = end;
        return t;
    }

    /// <summary>
    /// Read here rather than in Create, so a colour changed before the tween starts is the one it
    /// blends from.
    /// </summary>
    protected override void Startup() => start = colorTarget.color;

    protected override void Apply(float eased, int loop)
    {
        var t = eased + Increments(loop);
        colorTarget.color = new Color(
            Channel(start.r, end.r, t),
            Channel(start.g, end.g, t),
            Channel(start.b, end.b, t),
            Channel(start.a, end.a, t));
    }

    /// <summary>
    /// From 0.2 to 0.8 at t = 1.5 gives 1.1, which is clamped to 1.
    /// </summary>
    static float Channel(float from, float to, float t) => Math.Clamp(from + ((to - from) * t), 0f, 1f);

    protected override void ReleaseReferences() => colorTarget = null!;

    protected override void ReturnToPool() => TweenPool<ColorTweener>.Return(this);
}

/*
 * Interpolates a target's alpha from the value read in Startup to the end given to Create, reusing
 * pooled instances. Create only stores the end, so the start depends on when Startup runs.
 */
namespace Engine.Tweening;

/// <summary>Fades an opacity to an end value; the opacity stays within 0 and 1 even with overshooting eases.</summary>
internal sealed class FadeTweener : TweenCore
{
    IFadeTarget fadeTarget = null!;
    float start;
    float end;

    internal override object? Owner => fadeTarget;

    internal static FadeTweener Create(IFadeTarget fadeTarget, float end, float duration)
    {
        var t = TweenPool<FadeTweener>.Get();
        t.Setup(duration, fadeTarget, Ease.Unset);
        t.fadeTarget = fadeTarget;
        t.end = end;
        return t;
    }

    protected override void Startup() => start = fadeTarget.alpha;

    /// <summary>
    /// Clamps the result, not the progress: from 0.2 to 1, an eased 1.1 gives 1.08, which is
    /// written as 1.
    /// </summary>
    protected override void Apply(float eased, int loop) =>
        fadeTarget.alpha = Math.Clamp(start + ((end - start) * (eased + Increments(loop))), 0f, 1f);

    protected override void ReleaseReferences() => fadeTarget = null!;

    protected override void ReturnToPool() => TweenPool<FadeTweener>.Return(this);
}

/*
 * Interpolates a transform's local scale from the value found in Startup to the end given to
 * Create, component by component, on a pooled instance.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>Scales a transform's local scale to an end scale.</summary>
internal sealed class ScaleTweener : TweenCore
{
    Transform transform = null!;
    Vector3 start;
    Vector3 end;

    internal override object? Owner => transform;

    internal static ScaleTweener Create(Transform transform, Vector3 end, float duration)
    {
        var t = TweenPool<ScaleTweener>.Get();
        t.Setup(duration, transform, Ease.Unset);
        t.transform = transform;
        t.end = end;
        return t;
    }

    protected override void Startup() => start = transform.localScale;

    /// <summary>
    /// The factor is not clamped, so an ease that pulls back goes below the start: from 1 to 2, an
    /// eased -0.1 gives 0.9.
    /// </summary>
    protected override void Apply(float eased, int loop) =>
        transform.localScale = start + ((end - start) * (eased + Increments(loop)));

    protected override void ReleaseReferences() => transform = null!;

    protected override void ReturnToPool() => TweenPool<ScaleTweener>.Return(this);
}

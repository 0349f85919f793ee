/*
 * Interpolates a transform's position between the start captured in Startup and the end given to
 * Create. The local flag picks the space for both reading and writing, and the two must agree or
 * the start would be in the wrong space. Instances come from a pool, so Create sets each option
 * again.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>Moves a transform's world or local position (or only its x or y) to an end point.</summary>
internal sealed class MoveTweener : TweenCore
{
    Transform transform = null!;
    Vector3 start;
    Vector3 end;
    bool local;
    MoveAxis axis;

    internal override object? Owner => transform;

    internal static MoveTweener Create(Transform transform, Vector3 end, float duration, bool local, MoveAxis axis)
    {
        var t = TweenPool<MoveTweener>.Get();
        t.Setup(duration, transform, Ease.Unset);
        t.transform = transform;
        t.end = end;
        t.local = local;
        t.axis = axis;
        return t;
    }

    protected override void Startup() => start = local ? transform.localPosition : transform.position;

    protected override void Apply(float eased, int loop)
    {
        var value = start + ((end - start) * (eased + Increments(loop)));
        if (axis != MoveAxis.All)
        {
            // Reads the position afresh on each call, so changes others make to the remaining
            // components survive. With axis X, only value.X is used and the zeros in the end
            // vector have no effect.
            var current = local ? transform.localPosition : transform.position;
            value = axis == MoveAxis.X ? current with { X = value.X } : current with { Y = value.Y };
        }
        if (local)
            transform.localPosition = value;
        else
            transform.position = value;
    }

    protected override void ReleaseReferences() => transform = null!;

    protected override void ReturnToPool() => TweenPool<MoveTweener>.Return(this);
}

/*
 * Moves a transform along a PathCurve that stays with the pooled instance. Create copies the
 * waypoints into the curve, Startup builds it from the current position, and Apply samples it, so
 * these steps must run in that order.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>Moves a transform from where it stands through a list of waypoints, without turning it.</summary>
internal sealed class PathTweener : TweenCore
{
    readonly PathCurve curve = new();
    Transform transform = null!;
    bool local;

    internal override object? Owner => transform;

    internal static PathTweener Create(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, bool local, PathType type, int resolution)
    {
        var t = TweenPool<PathTweener>.Get();
        t.Setup(duration, transform, Ease.Unset);
        t.transform = transform;
        t.local = local;
        t.curve.SetWaypoints(waypoints, type, resolution);
        return t;
    }

    protected override void Startup() => curve.Build(local ? transform.localPosition : transform.position);

    protected override void Apply(float eased, int loop)
    {
        // Evaluate clamps its progress, so an overshooting ease rests at an end of the path.
        // Increments shift the whole path by its start-to-end offset: with x from 0 to 4, one
        // increment turns 2 into 6.
        var value = curve.Evaluate(eased) + ((curve.Last - curve.First) * Increments(loop));
        if (local)
            transform.localPosition = value;
        else
            transform.position = value;
    }

    protected override void ReleaseReferences() => transform = null!;

    protected override void ReturnToPool() => TweenPool<PathTweener>.Return(this);
}

using System.Numerics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>Turns a transform's local rotation: to target Euler angles, or by added angles about its own axes.</summary>
internal sealed class RotateTweener : TweenCore
{
    Transform transform = null!;
    RotateMode mode;
    Vector3 angles;
    Quaternion startRotation;
    Quaternion endRotation;
    Vector3 startAngles;

    internal override object? Owner => transform;

    internal static RotateTweener Create(Transform transform, Vector3 angles, float duration, RotateMode mode)
    {
        var t = TweenPool<RotateTweener>.Get();
        t.Setup(duration, transform, Ease.Unset);
        t.transform = transform;
        t.angles = angles;
        t.mode = mode;
        t.endRotation = EulerAngles.ToQuaternion(angles);
        return t;
    }

    protected override void Startup()
    {
        startRotation = transform.localRotation;
        startAngles = transform.localEulerAngles;
    }

    protected override void Apply(float eased, int loop)
    {
        var amount = eased + Increments(loop);
        transform.localRotation = mode switch
        {
            // The added turn is applied first, so it happens about the object's own axes.
            RotateMode.LocalAxisAdd => startRotation * EulerAngles.ToQuaternion(angles * amount),
            RotateMode.FastBeyond360 => EulerAngles.ToQuaternion(startAngles + ((angles - startAngles) * amount)),
            _ => Quaternion.Slerp(startRotation, endRotation, eased),
        };
    }

    protected override void ReleaseReferences() => transform = null!;

    protected override void ReturnToPool() => TweenPool<RotateTweener>.Return(this);
}

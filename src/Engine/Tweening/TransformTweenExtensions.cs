using System.Numerics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each starts playing at once and takes its start value on its first frame,
/// so inside a sequence it starts from where the tween before it left the object.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to a point.</summary>
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Move(transform, endValue, duration, false, MoveAxis.All);

    /// <summary>Moves the local position to a point.</summary>
    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Move(transform, endValue, duration, true, MoveAxis.All);

    /// <summary>Moves only the local x; y and z stay free for others to change.</summary>
    public static Tween DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Move(transform, new Vector3(endValue, 0f, 0f), duration, true, MoveAxis.X);

    /// <summary>Moves only the local y; x and z stay free for others to change.</summary>
    public static Tween DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Move(transform, new Vector3(0f, endValue, 0f), duration, true, MoveAxis.Y);

    /// <summary>Scales the local scale to a vector.</summary>
    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.Start(ScaleTweener.Create(transform, endValue, duration));
    }

    /// <summary>Scales the local scale to the same value on every axis.</summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// Turns the local rotation: to these Euler angles (degrees), or with <see cref="RotateMode.LocalAxisAdd"/>
    /// by these angles about the object's own axes (an endless spin: (0, 360, 0) with restarting loops).
    /// </summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.Start(RotateTweener.Create(transform, endValue, duration, mode));
    }

    /// <summary>
    /// Moves the world position from where it stands through the waypoints; the object is not turned.
    /// A Catmull-Rom path is measured in <paramref name="resolution"/> segments per section and run at
    /// nearly constant speed. The waypoints are copied, so the caller may reuse the array.
    /// </summary>
    public static Tween DOPath(this Transform transform, ReadOnlySpan<Vector3> path, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        Path(transform, path, duration, false, pathType, resolution);

    /// <summary>Like <see cref="DOPath"/>, with the waypoints in the parent's space (local position).</summary>
    public static Tween DOLocalPath(this Transform transform, ReadOnlySpan<Vector3> path, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        Path(transform, path, duration, true, pathType, resolution);

    /// <summary>
    /// Kills every tween on this transform (inside sequences too), without completing them unless
    /// asked; returns how many.
    /// </summary>
    public static int DOKill(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);

    static Tween Move(Transform transform, Vector3 endValue, float duration, bool local, MoveAxis axis)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.Start(MoveTweener.Create(transform, endValue, duration, local, axis));
    }

    static Tween Path(Transform transform, ReadOnlySpan<Vector3> path, float duration, bool local, PathType pathType, int resolution)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.Start(PathTweener.Create(transform, path, duration, local, pathType, resolution));
    }
}

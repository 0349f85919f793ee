using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// One animated property of one object of a clip: the object is named by its path below the
/// animated object ("" for the animated object itself, "Belt/Roller1" for a grandchild).
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path, AnimatedProperty property, Vector3Curve? vectorCurve, QuaternionCurve? rotationCurve)
    {
        this.path = path;
        this.property = property;
        this.vectorCurve = vectorCurve;
        this.rotationCurve = rotationCurve;
    }

    /// <summary>Path of the driven object below the animated object; "" for the animated object.</summary>
    public string path { get; }

    /// <summary>What the track drives.</summary>
    public AnimatedProperty property { get; }

    /// <summary>The curve of a position, Euler-angle or scale track.</summary>
    public Vector3Curve? vectorCurve { get; }

    /// <summary>The curve of a quaternion rotation track.</summary>
    public QuaternionCurve? rotationCurve { get; }

    /// <summary>Time of the track's last key.</summary>
    public float endTime => vectorCurve?.endTime ?? rotationCurve!.endTime;

    /// <summary>Sets the property of the target to its value at a time.</summary>
    public void Apply(Transform target, float time)
    {
        switch (property)
        {
            case AnimatedProperty.LocalPosition:
                target.localPosition = vectorCurve!.Evaluate(time);
                break;
            case AnimatedProperty.LocalEulerAngles:
                target.localRotation = EulerAngles.ToQuaternion(vectorCurve!.Evaluate(time));
                break;
            case AnimatedProperty.LocalRotation:
                target.localRotation = rotationCurve!.Evaluate(time);
                break;
            case AnimatedProperty.LocalScale:
                target.localScale = vectorCurve!.Evaluate(time);
                break;
        }
    }
}

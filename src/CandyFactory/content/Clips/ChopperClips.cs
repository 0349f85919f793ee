using System.Numerics;
using Engine.Animation;

/// <summary>
/// Builds the looping clip of a two-blade chopper: an arm rocking about its x axis like a seesaw,
/// blade 0 on one end and blade 1 on the other. The clip carries the two "ModelAnimationEvent"
/// events the production line listens to: "Down" when blade 0 starts down (it may cut on this
/// stroke) and "Up" half a pass later, when blade 0 starts up and blade 1 comes down.
/// </summary>
public static class ChopperClips
{
    /// <summary>The event parameter sent when blade 0 starts its down-stroke.</summary>
    public const string Down = ChopEvents.Down;

    /// <summary>The event parameter sent when blade 0 starts its up-stroke (blade 1 comes down).</summary>
    public const string Up = ChopEvents.Up;

    /// <summary>
    /// A seesaw clip of the given length: the object at <paramref name="armPath"/> tilts from
    /// +<paramref name="tiltDegrees"/> (blade 0 raised) to −<paramref name="tiltDegrees"/> at half
    /// the pass and back, easing at both ends of each stroke; "Down" at 0, "Up" at half the length.
    /// </summary>
    public static AnimationClip Seesaw(string name = "Chop", string armPath = "Arm", float length = 2f, float tiltDegrees = 35f)
    {
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        var half = length * 0.5f;
        clip.SetEulerCurve(armPath, CurveInterpolation.Smooth,
            new Vector3Key(0f, new Vector3(tiltDegrees, 0f, 0f)),
            new Vector3Key(half, new Vector3(-tiltDegrees, 0f, 0f)),
            new Vector3Key(length, new Vector3(tiltDegrees, 0f, 0f)));
        clip.AddEvent(0f, Down);
        clip.AddEvent(half, Up);
        return clip;
    }

    /// <summary>
    /// A press clip for one blade: the object at <paramref name="bladePath"/> drops from
    /// <paramref name="raised"/> to <paramref name="lowered"/> in the first third of the pass,
    /// rests there briefly and rises back; "Down" as it starts down, "Up" as it starts up.
    /// </summary>
    public static AnimationClip Press(string name, string bladePath, Vector3 raised, Vector3 lowered, float length = 1.5f)
    {
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        clip.SetPositionCurve(bladePath, CurveInterpolation.Smooth,
            new Vector3Key(0f, raised),
            new Vector3Key(length * 0.3f, lowered),
            new Vector3Key(length * 0.45f, lowered),
            new Vector3Key(length * 0.9f, raised),
            new Vector3Key(length, raised));
        clip.AddEvent(0f, Down);
        clip.AddEvent(length * 0.45f, Up);
        return clip;
    }
}

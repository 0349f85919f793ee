using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// A named motion of some length: curves of local position, rotation and scale of objects below
/// the animated object, and events at given times. Clips are built in code and shared: every
/// object playing one keeps its own playback state.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> trackList = [];
    readonly List<AnimationClipEvent> eventList = [];

    /// <summary>A clip without tracks of the given name, length in seconds and wrap mode.</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds.");
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    /// <summary>The clip's name; an animation knows its clips by it.</summary>
    public string name { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float length { get; }

    /// <summary>Looping or played once, as new playback states start.</summary>
    public WrapMode wrapMode { get; set; }

    /// <summary>The tracks, in the order they were added (later tracks win on the same property).</summary>
    public IReadOnlyList<AnimationTrack> tracks => trackList;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationClipEvent> events => eventList;

    /// <summary>Adds a local-position track for the object at a path ("" for the animated object).</summary>
    public AnimationClip SetPositionCurve(string path, CurveInterpolation interpolation, params Vector3Key[] keys) =>
        Add(new AnimationTrack(path, AnimatedProperty.LocalPosition, new Vector3Curve(interpolation, keys), null));

    /// <summary>Adds a rotation track of Euler angles in degrees (a key of 360 after one of 0 is a full turn).</summary>
    public AnimationClip SetEulerCurve(string path, CurveInterpolation interpolation, params Vector3Key[] keys) =>
        Add(new AnimationTrack(path, AnimatedProperty.LocalEulerAngles, new Vector3Curve(interpolation, keys), null));

    /// <summary>Adds a rotation track of quaternions.</summary>
    public AnimationClip SetRotationCurve(string path, CurveInterpolation interpolation, params QuaternionKey[] keys) =>
        Add(new AnimationTrack(path, AnimatedProperty.LocalRotation, null, new QuaternionCurve(interpolation, keys)));

    /// <summary>Adds a local-scale track.</summary>
    public AnimationClip SetScaleCurve(string path, CurveInterpolation interpolation, params Vector3Key[] keys) =>
        Add(new AnimationTrack(path, AnimatedProperty.LocalScale, new Vector3Curve(interpolation, keys), null));

    /// <summary>
    /// Adds an event. A time outside the clip is moved to its nearer end with a warning, so the event
    /// still fires once per pass instead of never.
    /// </summary>
    public AnimationClip AddEvent(AnimationClipEvent clipEvent)
    {
        ArgumentException.ThrowIfNullOrEmpty(clipEvent.functionName, nameof(clipEvent));
        var time = clipEvent.time;
        if (!float.IsFinite(time) || time < 0f || time > length)
        {
            var moved = float.IsFinite(time) ? Math.Clamp(time, 0f, length) : 0f;
            EngineLog.Warning("The event " + clipEvent.functionName + "(\"" + clipEvent.stringParameter + "\") of clip " + name
                + " is at " + time + " s, outside the clip's " + length + " s; it fires at " + moved + " s.");
            clipEvent = clipEvent with { time = moved };
        }
        var at = eventList.Count;
        while (at > 0 && eventList[at - 1].time > clipEvent.time)
            at--;
        eventList.Insert(at, clipEvent);
        return this;
    }

    /// <summary>Adds a "ModelAnimationEvent" event with a string parameter.</summary>
    public AnimationClip AddEvent(float time, string parameter) => AddEvent(AnimationClipEvent.Model(time, parameter ?? ""));

    /// <inheritdoc />
    public override string ToString() => name;

    AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track.path, "path");
        trackList.Add(track);
        return this;
    }
}

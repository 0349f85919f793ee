using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// The playback of one clip on one animated object: its time, its speed (settable every frame;
/// 0 freezes it, negative plays backwards) and whether it plays. Events fire when playback passes
/// them: once per pass, in time order, however long the frame, and never twice.
/// </summary>
public sealed class AnimationState
{
    // A frame never runs more passes of a clip than this; past it whole passes are skipped (a
    // clip of a few milliseconds at a huge speed would otherwise stall the frame).
    const int MaxPassesPerFrame = 1000;

    readonly Animation owner;
    Transform?[]? targets;
    float timeValue;
    float speedValue = 1f;
    float sampledTime = float.NaN;
    int version;
    bool warnedMissingTarget;
    bool warnedNoReceiver;

    internal AnimationState(Animation owner, AnimationClip clip, string name)
    {
        this.owner = owner;
        this.clip = clip;
        this.name = name;
        wrapMode = clip.wrapMode;
    }

    /// <summary>The name the animation knows the clip by.</summary>
    public string name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip clip { get; }

    /// <summary>Length of the clip in seconds.</summary>
    public float length => clip.length;

    /// <summary>Looping or once, for this playback (starts as the clip's).</summary>
    public WrapMode wrapMode { get; set; }

    /// <summary>Playback rate: 1 normal, 0 frozen (no motion, no events), negative backwards. Not a number counts as 0.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Seconds into the current pass. Setting it jumps there without firing the events in between.</summary>
    public float time
    {
        get => timeValue;
        set
        {
            timeValue = Fit(float.IsFinite(value) ? value : 0f);
            version++;
        }
    }

    /// <summary>Time as a fraction of the length (0 to 1).</summary>
    public float normalizedTime
    {
        get => timeValue / length;
        set => time = value * length;
    }

    /// <summary>Whether this clip is playing. Setting it starts or stops it where it stands (no rewind).</summary>
    public bool enabled
    {
        get => isPlaying;
        set
        {
            if (isPlaying == value)
                return;
            isPlaying = value;
            version++;
        }
    }

    internal bool isPlaying { get; private set; }

    /// <summary>Starts from the beginning (the end when playing backwards).</summary>
    internal void Restart()
    {
        timeValue = speedValue < 0f && wrapMode == WrapMode.Once ? length : 0f;
        sampledTime = float.NaN;
        isPlaying = true;
        version++;
    }

    /// <summary>Advances by a frame of scaled time, fires the events passed and poses the targets.</summary>
    internal void Advance(float deltaTime)
    {
        if (!isPlaying)
            return;
        var distance = deltaTime * speedValue;
        if (distance > 0f)
        {
            if (!MoveForward(distance))
                return;
        }
        else if (distance < 0f && !MoveBackward(-distance))
        {
            return;
        }
        Sample();
    }

    /// <summary>Poses the targets at the current time if it changed since the last pose.</summary>
    internal void Sample()
    {
        if (timeValue == sampledTime)
            return;
        sampledTime = timeValue;
        var tracks = clip.tracks;
        if (targets == null || targets.Length != tracks.Count || HasDestroyedTarget())
            ResolveTargets();
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets![i];
            if (target != null)
                tracks[i].Apply(target, timeValue);
        }
    }

    // False when an event receiver changed the playback (stop, play, a jump): its change stands.
    bool MoveForward(float distance)
    {
        var t = timeValue;
        var v = version;
        if (t >= length)
        {
            // Already at the end (a finished once-clip turned on again): its last events have fired.
            if (wrapMode == WrapMode.Once)
            {
                isPlaying = false;
                return true;
            }
            t = 0f;
        }
        for (var passes = 0; ; passes++)
        {
            var end = t + distance;
            if (end < length)
            {
                if (!Fire(t, end, false, v))
                    return false;
                timeValue = end;
                return true;
            }
            if (!Fire(t, length, true, v))
                return false;
            if (wrapMode == WrapMode.Once)
            {
                timeValue = length;
                isPlaying = false;
                return true;
            }
            distance = end - length;
            t = 0f;
            if (passes >= MaxPassesPerFrame)
                distance %= length;
        }
    }

    bool MoveBackward(float distance)
    {
        var t = timeValue;
        var v = version;
        if (t <= 0f)
        {
            if (wrapMode == WrapMode.Once)
            {
                isPlaying = false;
                return true;
            }
            t = length;
        }
        for (var passes = 0; ; passes++)
        {
            var end = t - distance;
            if (end > 0f)
            {
                if (!FireBackward(end, t, false, v))
                    return false;
                timeValue = end;
                return true;
            }
            if (!FireBackward(0f, t, true, v))
                return false;
            if (wrapMode == WrapMode.Once)
            {
                timeValue = 0f;
                isPlaying = false;
                return true;
            }
            distance = -end;
            t = length;
            if (passes >= MaxPassesPerFrame)
                distance %= length;
        }
    }

    // Events with from <= time < to (or <= to when the pass ends at to), in time order.
    bool Fire(float from, float to, bool includeEnd, int v)
    {
        var events = clip.events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time < from || e.time > to || (e.time == to && !includeEnd))
                continue;
            Deliver(e);
            if (version != v)
                return false;
        }
        return true;
    }

    // Events with from < time <= to (or from <= time when the pass ends at from), latest first.
    bool FireBackward(float from, float to, bool includeStart, int v)
    {
        var events = clip.events;
        for (var i = events.Count - 1; i >= 0; i--)
        {
            var e = events[i];
            if (e.time > to || e.time < from || (e.time == from && !includeStart))
                continue;
            Deliver(e);
            if (version != v)
                return false;
        }
        return true;
    }

    void Deliver(in AnimationClipEvent e)
    {
        if (owner.Deliver(e) == 0 && !warnedNoReceiver)
        {
            warnedNoReceiver = true;
            EngineLog.Warning("The event " + e.functionName + "(\"" + e.stringParameter + "\") of clip " + clip.name + " on "
                + owner.gameObject.name + " has no receiver: no component there implements IAnimationEventReceiver.");
        }
    }

    float Fit(float value)
    {
        if (wrapMode == WrapMode.Once)
            return Math.Clamp(value, 0f, length);
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? wrapped : 0f;
    }

    bool HasDestroyedTarget()
    {
        foreach (var t in targets!)
        {
            if (t != null && t.gameObject.IsDestroyed)
                return true;
        }
        return false;
    }

    void ResolveTargets()
    {
        var tracks = clip.tracks;
        targets = new Transform?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].path;
            targets[i] = path.Length == 0 ? owner.transform : owner.transform.Find(path);
            if (targets[i] == null && !warnedMissingTarget)
            {
                warnedMissingTarget = true;
                EngineLog.Warning("The clip " + clip.name + " on " + owner.gameObject.name + " animates \"" + path
                    + "\", which is not below it; that track is left out.");
            }
        }
    }
}

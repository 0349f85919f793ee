using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// A handle to a playing tween or sequence. Setters return the handle so calls chain
/// (<c>t.DOMove(p, 2f).SetEase(Ease.InOutQuad).OnComplete(Arrive)</c>). Once the tween is killed or
/// completed the handle goes dead for good: every call on it does nothing and the queries answer
/// "not active", even after the pooled object behind it serves a new tween. The default handle is
/// dead too, so a field that was never set can be killed safely.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    /// <summary>The core while this handle is still its current one; null once it died.</summary>
    internal TweenCore? Live => core != null && core.active && core.version == version ? core : null;

    /// <summary>Sets the easing curve (the default is <see cref="Ease.OutQuad"/>; sequences default to linear).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
            c.ease = ease;
        return this;
    }

    /// <summary>Plays the tween this many times (-1: forever; 0 counts as once). Set it before putting the tween in a sequence.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.loopType = loopType;
        }
        return this;
    }

    /// <summary>Waits this many seconds before playing. Set it before putting the tween in a sequence.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
            c.delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        return this;
    }

    /// <summary>Tags the tween so <see cref="Tweens.Kill"/> can find it by this id.</summary>
    public Tween SetId(object id)
    {
        if (Live is { } c)
            c.id = id;
        return this;
    }

    /// <summary>Sets the object <see cref="Tweens.Kill"/> finds the tween by (a transform tween's own transform by default).</summary>
    public Tween SetTarget(object target)
    {
        if (Live is { } c)
            c.target = target;
        return this;
    }

    /// <summary>With true the tween runs on unscaled time, so it keeps playing while the game is paused.</summary>
    public Tween SetUpdate(bool independentUpdate)
    {
        if (Live is { } c)
            c.unscaled = independentUpdate;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end (not when it is killed without completing).</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } c)
            c.onComplete = callback;
        return this;
    }

    /// <summary>Runs every time the tween shows a new value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c)
            c.onUpdate = callback;
        return this;
    }

    /// <summary>Stops the tween where it stands, or with complete at its end values, running OnComplete once.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end values, runs OnComplete once and kills the tween.</summary>
    public void Complete() => Live?.Complete();

    /// <summary>Jumps to a play time (loops included, delay skipped); it then plays on, or stays paused without andPlay.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (Controllable("Goto") is not { } c)
            return;
        c.delayElapsed = c.delay;
        c.SetElapsed(float.IsNaN(time) ? 0d : Math.Max(0f, time));
        if (c.active)
            c.playing = andPlay;
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (Controllable("Pause") is { } c)
            c.playing = false;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (Controllable("Play") is { } c)
            c.playing = true;
        return this;
    }

    /// <summary>Whether the tween is alive (neither killed nor completed).</summary>
    public bool IsActive() => Live != null;

    /// <summary>Whether the tween is alive and advancing (for a tween in a sequence: whether the sequence is).</summary>
    public bool IsPlaying()
    {
        for (var c = Live; c != null; c = c.parent)
        {
            if (!c.active || !c.playing)
                return false;
            if (c.parent == null)
                return true;
        }
        return false;
    }

    /// <summary>Length in seconds of one loop, or of every loop (infinity when looping forever); 0 once dead.</summary>
    public float Duration(bool includeLoops = true) =>
        Live is { } c ? (includeLoops ? c.FullDuration : c.duration) : 0f;

    /// <summary>Seconds played (delay excluded), over every loop or within the current one; 0 once dead.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (Live is not { } c)
            return 0f;
        if (includeLoops || c.duration <= 0f)
            return (float)c.elapsed;
        var loop = c.IsInfinite ? c.CompletedLoops : Math.Min(c.CompletedLoops, c.loops - 1);
        return (float)(c.elapsed - (loop * (double)c.duration));
    }

    /// <inheritdoc />
    public bool Equals(Tween other) => core == other.core && version == other.version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(core, version);

    /// <summary>Whether both handles name the same tween.</summary>
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    /// <summary>Whether the handles name different tweens.</summary>
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    TweenCore? Controllable(string what)
    {
        var c = Live;
        if (c?.parent == null)
            return c;
        EngineLog.Warning("A tween inside a sequence follows its sequence; " + what + " the sequence instead.");
        return null;
    }
}

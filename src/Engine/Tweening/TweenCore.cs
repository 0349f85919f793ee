using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>
/// The pooled state behind a tween handle: timing, loops, ease and callbacks, shared by tweeners and
/// sequences. A core is reused once it dies, so handles keep the version they were given and ignore
/// a core whose version has moved on (it is bumped on every kill).
/// </summary>
internal abstract class TweenCore
{
    /// <summary>Float frame times never add up exactly; an end this close counts as reached.</summary>
    internal const float TimeEpsilon = 1e-5f;

    internal int version;
    internal bool active;
    internal bool playing;
    internal bool pooled;
    internal bool started;
    internal bool unscaled;
    internal SequenceCore? parent;
    internal float duration;
    internal float delay;
    internal int loops;
    internal LoopType loopType;
    internal Ease ease;
    internal object? target;
    internal object? id;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal double elapsed;
    internal double delayElapsed;

    // Place inside a sequence: where the tween starts, and the local time last shown (-1: not reached yet).
    internal float sequenceStart;
    internal float sequenceTime;

    /// <summary>The object the tween writes to; the tween stops silently once it is destroyed.</summary>
    internal virtual object? Owner => null;

    internal bool IsInfinite => loops < 0;

    internal float FullDuration => IsInfinite ? float.PositiveInfinity : duration * loops;

    /// <summary>Time the tween takes inside a sequence: its delay and every loop.</summary>
    internal float Span => delay + FullDuration;

    internal int CompletedLoops => duration <= 0f ? 0 : (int)Math.Min(Math.Floor(elapsed / duration), int.MaxValue - 1);

    /// <summary>Captures the start values; runs once, on the first update that shows the tween.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at an eased progress (0 start, 1 end) of the given loop.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Drops what the tween pointed at, so a pooled core keeps nothing alive.</summary>
    protected virtual void ReleaseReferences()
    {
    }

    /// <summary>Puts the core back into the pool of its own type.</summary>
    protected abstract void ReturnToPool();

    /// <summary>How many whole changes to add for the loop (incremental loops only).</summary>
    protected int Increments(int loop) => loopType == LoopType.Incremental ? loop : 0;

    protected void Setup(float tweenDuration, object? tweenTarget, Ease defaultEase)
    {
        pooled = false;
        active = true;
        playing = true;
        started = false;
        unscaled = false;
        parent = null;
        duration = float.IsNaN(tweenDuration) || tweenDuration < 0f ? 0f : tweenDuration;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = defaultEase;
        target = tweenTarget;
        id = null;
        onComplete = null;
        onUpdate = null;
        elapsed = 0d;
        delayElapsed = 0d;
        sequenceStart = 0f;
        sequenceTime = -1f;
    }

    /// <summary>One frame of a tween that runs on its own: the delay first, then play time.</summary>
    internal void Advance(float dt)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay)
                return;
            dt = (float)(delayElapsed - delay);
            delayElapsed = delay;
        }
        SetElapsed(elapsed + dt);
    }

    /// <summary>Moves to a play time (delay excluded, loops included); reaching the end completes the tween.</summary>
    internal void SetElapsed(double time)
    {
        if (!IsInfinite && time >= FullDuration - TimeEpsilon)
        {
            elapsed = FullDuration;
            RenderAt(elapsed);
            if (active)
                Finish();
            return;
        }
        elapsed = Math.Max(0d, time);
        RenderAt(elapsed);
    }

    /// <summary>Shows the tween at a play time without completing it.</summary>
    internal void RenderAt(double time)
    {
        int loop;
        float progress;
        if (duration <= 0f)
        {
            loop = IsInfinite ? 0 : loops - 1;
            progress = 1f;
        }
        else
        {
            var whole = Math.Min(Math.Floor(time / duration), int.MaxValue - 1);
            loop = (int)whole;
            progress = (float)((time - (whole * duration)) / duration);
            if (!IsInfinite && loop >= loops)
            {
                loop = loops - 1;
                progress = 1f;
            }
        }
        RenderLoop(loop, progress);
    }

    internal void RenderLoop(int loop, float progress)
    {
        if (!started)
        {
            started = true;
            Startup();
        }
        var backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        Apply(Easing.Evaluate(ease, backwards ? 1f - progress : progress), loop);
        if (onUpdate != null)
            Invoke(onUpdate, "OnUpdate");
    }

    /// <summary>Jumps to the end values and runs OnComplete once; the tween is then dead.</summary>
    internal void Complete()
    {
        if (!active)
            return;
        delayElapsed = delay;
        if (IsInfinite)
        {
            RenderLoop(CompletedLoops, 1f);
        }
        else
        {
            elapsed = FullDuration;
            RenderAt(elapsed);
        }
        if (active)
            Finish();
    }

    /// <summary>Stops where it stands (or at the end values when asked to complete).</summary>
    internal void Kill(bool complete)
    {
        if (complete)
            Complete();
        else if (active)
            MarkKilled();
    }

    /// <summary>Marks the tween dead at once; the runner gives it back to its pool later.</summary>
    internal virtual void MarkKilled()
    {
        version++;
        active = false;
        playing = false;
    }

    /// <summary>Runs OnComplete for a tween inside a sequence: it stays alive for the sequence's next loop.</summary>
    internal void RunCompleteCallback()
    {
        if (onComplete != null)
            Invoke(onComplete, "OnComplete");
    }

    /// <summary>Whether the tween was started for this object (its target) or tagged with this id.</summary>
    internal bool Matches(object key) => ReferenceEquals(target, key) || (id != null && id.Equals(key));

    internal bool IsTargetAlive() => IsAlive(Owner) && IsAlive(target);

    internal void Recycle()
    {
        if (pooled)
            return;
        pooled = true;
        target = null;
        id = null;
        onComplete = null;
        onUpdate = null;
        ReleaseReferences();
        ReturnToPool();
    }

    protected static void Invoke(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Error("A tween's " + what + " callback failed: " + e);
        }
    }

    void Finish()
    {
        var callback = onComplete;
        MarkKilled();
        if (callback != null)
            Invoke(callback, "OnComplete");
    }

    static bool IsAlive(object? obj) => obj switch
    {
        Transform t => !t.gameObject.IsDestroyed,
        Component c => !c.IsDestroyed,
        GameObject g => !g.IsDestroyed,
        _ => true,
    };
}

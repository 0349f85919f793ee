using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Children are kept in start order and shown forwards in that
/// order (a later child wins on a shared property) or backwards in reverse order when time runs back
/// (a restart, a yoyo loop, a jump). A child is only touched when its own local time changes, so a
/// finished child never fights the one that follows it.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    /// <summary>A time before every child: rewinding there re-arms the callbacks at time 0.</summary>
    const float BeforeStart = -1f;

    readonly List<TweenCore> children = [];
    float lastInsertStart;
    float position;
    int lastLoop;

    internal static SequenceCore Create()
    {
        var s = TweenPool<SequenceCore>.Get();
        s.Setup(0f, null, Ease.Linear);
        s.children.Clear();
        s.lastInsertStart = 0f;
        s.position = BeforeStart;
        s.lastLoop = -1;
        return s;
    }

    internal void Append(TweenCore child) => Insert(duration, child);

    internal void Join(TweenCore child) => Insert(lastInsertStart, child);

    internal void AppendInterval(float interval)
    {
        lastInsertStart = duration;
        if (interval > 0f)
            duration += interval;
    }

    internal void Insert(float time, TweenCore child)
    {
        if (!CanAdopt(child))
            return;
        time = float.IsNaN(time) || time < 0f ? 0f : time;
        child.parent = this;
        child.sequenceStart = time;
        child.sequenceTime = -1f;
        child.playing = true;
        lastInsertStart = time;
        duration = Math.Max(duration, time + child.Span);
        var index = children.Count;
        while (index > 0 && children[index - 1].sequenceStart > time)
            index--;
        children.Insert(index, child);
    }

    /// <summary>Kills every child (at any depth) started for the object or tagged with the id.</summary>
    internal int KillMatching(object key, bool complete)
    {
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.active)
                continue;
            if (c.Matches(key))
            {
                c.Kill(complete);
                count++;
            }
            else if (c is SequenceCore nested)
            {
                count += nested.KillMatching(key, complete);
            }
        }
        return count;
    }

    internal bool HasLiveMatch(object key)
    {
        foreach (var c in children)
        {
            if (c.active && (c.Matches(key) || (c is SequenceCore nested && nested.HasLiveMatch(key))))
                return true;
        }
        return false;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var c in children)
        {
            if (c.active)
                c.MarkKilled();
        }
    }

    protected override void Startup()
    {
    }

    protected override void Apply(float eased, int loop)
    {
        var t = Math.Clamp(eased, 0f, 1f) * duration;
        if (lastLoop >= 0 && loop > lastLoop)
        {
            // Finish the loop that ended (its last callbacks included), then rewind for a restart.
            var endedBackwards = loopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            MoveTo(endedBackwards ? BeforeStart : duration);
            if (loopType != LoopType.Yoyo)
                MoveTo(BeforeStart);
        }
        lastLoop = loop;
        MoveTo(t);
    }

    protected override void ReleaseReferences()
    {
        foreach (var c in children)
        {
            if (c.active)
                c.MarkKilled();
            c.Recycle();
        }
        children.Clear();
    }

    protected override void ReturnToPool() => TweenPool<SequenceCore>.Return(this);

    void MoveTo(float t)
    {
        // Callbacks may kill the sequence or add to it: re-check and keep to the children known now.
        var count = children.Count;
        if (t >= position)
        {
            for (var i = 0; i < count && active; i++)
            {
                if (children[i].sequenceStart > t + TimeEpsilon)
                    break;
                Forward(children[i], t);
            }
        }
        else
        {
            for (var i = count - 1; i >= 0 && active; i--)
                Backward(children[i], t);
        }
        position = t;
    }

    static void Forward(TweenCore c, float t)
    {
        if (!c.active)
            return;
        if (!c.IsTargetAlive())
        {
            c.MarkKilled();
            return;
        }
        var span = c.Span;
        var local = t - c.sequenceStart;
        var clamped = local >= span - TimeEpsilon ? span : Math.Max(local, 0f);
        if (clamped == c.sequenceTime)
            return;
        var reachedEnd = clamped >= span && c.sequenceTime < span;
        c.sequenceTime = clamped;
        ShowAt(c, clamped);
        if (reachedEnd && c.active)
            c.RunCompleteCallback();
    }

    static void Backward(TweenCore c, float t)
    {
        if (!c.active || c.sequenceTime < 0f)
            return;
        if (!c.IsTargetAlive())
        {
            c.MarkKilled();
            return;
        }
        var local = t - c.sequenceStart;
        var clamped = local < 0f ? -1f : Math.Min(local, c.Span);
        if (clamped == c.sequenceTime)
            return;
        c.sequenceTime = clamped;
        ShowAt(c, Math.Max(clamped, 0f));
    }

    /// <summary>Shows a child at its local time in the sequence (its own delay comes first).</summary>
    static void ShowAt(TweenCore c, float local)
    {
        var played = local - c.delay;
        if (played < 0f)
        {
            if (c.started)
                c.RenderAt(0d);
            return;
        }
        c.elapsed = played;
        c.RenderAt(played);
    }

    bool CanAdopt(TweenCore child)
    {
        if (!active)
            return false;
        if (child.parent != null || !child.active || child == this || IsInside(child))
        {
            EngineLog.Warning("A tween that is dead, already in a sequence, or this sequence itself cannot be added to a sequence.");
            return false;
        }
        if (child.IsInfinite)
        {
            EngineLog.Warning("A tween that loops forever cannot be nested in a sequence; it plays one loop there.");
            child.loops = 1;
        }
        return true;
    }

    bool IsInside(TweenCore other)
    {
        for (var s = parent; s != null; s = s.parent)
        {
            if (s == other)
                return true;
        }
        return false;
    }
}

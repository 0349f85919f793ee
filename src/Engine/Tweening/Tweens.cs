namespace Engine.Tweening;

/// <summary>
/// The tweening library's entry points. Tweens advance once a frame on the scaled frame time (a time
/// scale of 0 freezes them) unless set to unscaled time; a tween whose object was destroyed stops
/// silently. The frame loop drives them in its tween slot, which a reset keeps.
/// </summary>
public static class Tweens
{
    /// <summary>The ease of a tween that was given none (<see cref="Ease.Unset"/>).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Number of tweens and sequences alive on their own (tweens inside sequences not counted).</summary>
    public static int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var c in TweenRunner.Running)
            {
                if (c.active && c.parent == null)
                    count++;
            }
            return count;
        }
    }

    /// <summary>
    /// Starts an empty sequence. Build it before the next frame: the sequence plays from that frame on,
    /// and one that is still empty then simply completes.
    /// </summary>
    public static Sequence Sequence()
    {
        var s = SequenceCore.Create();
        TweenRunner.Add(s);
        return new Sequence(s);
    }

    /// <summary>Tweens any float from the getter's value (read on the first frame) to an end value through the setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Start(FloatTweener.Create(getter, setter, endValue, duration));
    }

    /// <summary>
    /// Kills every tween whose target is the object or whose id equals it, without completing them
    /// unless asked. Inside a sequence only the matching tweens stop; the sequence plays on.
    /// Returns how many were killed.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null)
            return 0;
        var running = TweenRunner.Running;
        var count = 0;
        // Completing runs callbacks: tweens they start are not ours to kill, and a clear there shortens the list.
        var known = running.Count;
        for (var i = 0; i < known && i < running.Count; i++)
        {
            var c = running[i];
            if (!c.active || c.parent != null)
                continue;
            if (c.Matches(targetOrId))
            {
                c.Kill(complete);
                count++;
            }
            else if (c is SequenceCore s)
            {
                count += s.KillMatching(targetOrId, complete);
            }
        }
        return count;
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false)
    {
        var running = TweenRunner.Running;
        var count = 0;
        var known = running.Count;
        for (var i = 0; i < known && i < running.Count; i++)
        {
            var c = running[i];
            if (c.active && c.parent == null)
            {
                c.Kill(complete);
                count++;
            }
        }
        return count;
    }

    /// <summary>Whether a live tween (alone or inside a sequence) has this target or id.</summary>
    public static bool IsTweening(object targetOrId)
    {
        foreach (var c in TweenRunner.Running)
        {
            if (c.active && c.parent == null && (c.Matches(targetOrId) || (c is SequenceCore s && s.HasLiveMatch(targetOrId))))
                return true;
        }
        return false;
    }

    /// <summary>Kills every tween without completing it and returns them to the pools: a cold start (tests, a second boot).</summary>
    public static void Clear() => TweenRunner.Clear();

    internal static Tween Start(TweenCore core)
    {
        TweenRunner.Add(core);
        return new Tween(core);
    }
}

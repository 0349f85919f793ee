using Engine.Diagnostics;
using Engine.Time;

namespace Engine.Tweening;

/// <summary>
/// Drives every tween that runs on its own (tweens inside a sequence are driven by the sequence) once
/// a frame, in the frame loop's tween slot after the components' update and the routines. Dead
/// tweens are given back to their pools at the end of that pass, never in the middle of it.
/// </summary>
internal static class TweenRunner
{
    static readonly List<TweenCore> running = [];
    static bool driving;

    /// <summary>Tweens known to the runner this frame, dead ones and ones just put in a sequence included.</summary>
    internal static List<TweenCore> Running => running;

    internal static void Add(TweenCore core) => running.Add(core);

    /// <summary>The frame loop's pass: scaled tweens take the frame's scaled length, unscaled ones the real one.</summary>
    internal static void Drive(float scaledDelta) => Update(scaledDelta, GameTime.UnscaledDeltaTime);

    /// <summary>One pass over the tweens, with the frame's scaled and unscaled lengths.</summary>
    internal static void Update(float scaledDelta, float unscaledDelta)
    {
        driving = true;
        try
        {
            // Tweens started by callbacks during the pass join from the next frame.
            var count = running.Count;
            for (var i = 0; i < count; i++)
                Step(running[i], scaledDelta, unscaledDelta);
        }
        finally
        {
            driving = false;
        }
        Compact();
    }

    /// <summary>Kills every tween without completing it and pools them all (a cold engine, tests).</summary>
    internal static void Clear()
    {
        foreach (var c in running)
        {
            if (c.active)
                c.MarkKilled();
        }
        // From inside a callback the running pass pools them when it ends.
        if (!driving)
            Compact();
    }

    static void Step(TweenCore c, float scaledDelta, float unscaledDelta)
    {
        if (!c.active || c.parent != null)
            return;
        if (!c.IsTargetAlive())
        {
            c.MarkKilled();
            return;
        }
        var dt = c.unscaled ? unscaledDelta : scaledDelta;
        if (!c.playing || dt <= 0f || float.IsNaN(dt))
            return;
        try
        {
            c.Advance(dt);
        }
        catch (Exception e)
        {
            EngineLog.Error("A tween failed and was stopped: " + e);
            if (c.active)
                c.MarkKilled();
        }
    }

    static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.parent != null)
                continue; // a sequence's child: its sequence pools it
            if (c.active)
                running[kept++] = c;
            else
                c.Recycle();
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}

using System.Collections;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Time;

namespace Engine.Routines;

/// <summary>
/// Runs every step-wise routine. A routine runs at once up to its first yield when started, then
/// once per frame after the components' update. Routines of a disabled or destroyed component end,
/// and a routine that ends early has its enumerators disposed by the end of that frame's routine pass.
/// </summary>
public static class RoutineRunner
{
    // A timed wait is over when what is left is below this: frame lengths are floats and never add up exactly.
    const double WaitTolerance = 1e-6;

    static readonly List<Coroutine> running = [];

    /// <summary>Number of routines running.</summary>
    public static int Count => running.Count;

    internal static void Reset()
    {
        foreach (var co in running)
            Release(co);
        running.Clear();
    }

    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (!owner.isActiveAndEnabled)
        {
            EngineLog.Warning("A routine cannot start on " + owner + ": it is not active and enabled.");
            co.IsRunning = false;
            return co;
        }
        running.Add(co);
        Advance(co);
        return co;
    }

    internal static void Stop(Coroutine? co)
    {
        if (co != null)
            co.IsRunning = false;
    }

    internal static void Stop(Component owner, IEnumerator routine)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner && co.Routine == routine)
                co.IsRunning = false;
        }
    }

    internal static void Stop(Component owner, string name)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner && co.Name == name)
                co.IsRunning = false;
        }
    }

    internal static void StopAll(Component owner)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner)
                co.IsRunning = false;
        }
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame by the loop.</summary>
    internal static void Tick()
    {
        // Routines started during this pass were already run up to their first yield.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || co.LastFrame == GameTime.FrameCount)
                continue;
            if (co.TimedWait)
            {
                co.SecondsLeft -= co.RealtimeWait ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
                if (co.SecondsLeft > WaitTolerance)
                    continue;
                co.TimedWait = false;
            }
            else if (co.Waiting != null && !co.Waiting.Tick())
            {
                continue;
            }
            co.Waiting = null;
            Advance(co);
        }
        RemoveEnded();
    }

    /// <summary>Drops ended routines in place (no allocation) and releases what they still hold.</summary>
    static void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsRunning)
            {
                running[kept++] = co;
                continue;
            }
            Release(co);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>
    /// Disposes the enumerators of a routine that ended early (stopped, owner gone, failed), so their
    /// finally blocks run and what they hold (a request, a file) is let go.
    /// </summary>
    static void Release(Coroutine co)
    {
        co.IsRunning = false;
        while (co.stack.Count > 0)
        {
            if (co.stack.Pop() is not IDisposable disposable)
                continue;
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                EngineLog.Error("Routine " + co.Name + " on " + co.Owner + " failed while ending: " + e);
            }
        }
    }

    static void Advance(Coroutine co)
    {
        co.LastFrame = GameTime.FrameCount;
        while (co.IsRunning)
        {
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Error("Routine " + co.Name + " on " + co.Owner + " failed: " + e);
                co.IsRunning = false;
                return;
            }
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    co.IsRunning = false;
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds wait:
                    BeginTimedWait(co, wait.Seconds, realtime: false);
                    return;
                case WaitForSecondsRealtime wait:
                    BeginTimedWait(co, wait.Seconds, realtime: true);
                    return;
                case IWaitCondition wait:
                    wait.Begin();
                    co.Waiting = wait;
                    return;
                case Task task:
                    co.Waiting = new WaitForTask(task);
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.Waiting = new WaitForRoutine(other);
                    return;
                default:
                    return;
            }
        }
    }

    static void BeginTimedWait(Coroutine co, float seconds, bool realtime)
    {
        co.TimedWait = true;
        co.RealtimeWait = realtime;
        co.SecondsLeft = seconds;
    }
}

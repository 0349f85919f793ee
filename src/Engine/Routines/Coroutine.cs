using System.Collections;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>
/// A running step-wise routine: an enumerator resumed by the engine once per frame after the
/// components' update. It yields null (next frame), a <see cref="WaitForSeconds"/>, a
/// <see cref="WaitForSecondsRealtime"/>, a <see cref="WaitForTask"/> or a task (resumed once it has
/// ended), another enumerator (run to its end first) or another routine.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        Name = NameOf(routine);
        stack.Push(routine);
    }

    /// <summary>The component the routine runs on.</summary>
    public Component Owner { get; }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator Routine { get; }

    /// <summary>The name of the method that made the enumerator ("LoadSynConfig"), used to stop by name.</summary>
    public string Name { get; }

    /// <summary>Whether the routine is still running.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IWaitCondition? Waiting { get; set; }

    /// <summary>Whether the routine waits out <see cref="SecondsLeft"/> of game or real time.</summary>
    internal bool TimedWait { get; set; }

    /// <summary>Whether the timed wait counts real (unscaled) time.</summary>
    internal bool RealtimeWait { get; set; }

    /// <summary>
    /// Time still to wait. Kept on the routine rather than in the wait object, so that one cached
    /// <see cref="WaitForSeconds"/> can serve several routines at once; a double, so long waits
    /// made of many float frames do not come out a frame late.
    /// </summary>
    internal double SecondsLeft { get; set; }

    /// <summary>The frame in which the routine last ran; it runs at most once a frame.</summary>
    internal long LastFrame { get; set; } = -1;

    /// <summary>The method name behind a compiler-made enumerator ("&lt;LoadSynConfig&gt;d__3" gives "LoadSynConfig").</summary>
    internal static string NameOf(IEnumerator routine)
    {
        var typeName = routine.GetType().Name;
        var open = typeName.IndexOf('<', StringComparison.Ordinal);
        var close = typeName.IndexOf('>', StringComparison.Ordinal);
        return open >= 0 && close > open ? typeName.Substring(open + 1, close - open - 1) : typeName;
    }
}

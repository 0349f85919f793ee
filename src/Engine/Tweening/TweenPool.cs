using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>Free cores of one type, so starting a tween allocates nothing once the game has warmed up.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    [ProcessWide("idle tweens kept for reuse; how many does not change what plays")]
    static readonly Stack<T> free = new();

    /// <summary>Number of cores waiting for reuse.</summary>
    internal static int FreeCount => free.Count;

    internal static T Get() => free.Count > 0 ? free.Pop() : new T();

    internal static void Return(T core) => free.Push(core);
}

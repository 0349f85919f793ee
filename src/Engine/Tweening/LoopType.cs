namespace Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart = 0,

    /// <summary>Plays backwards to the start, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Plays again from the end, adding the change once more each loop (a rotation that keeps turning).</summary>
    Incremental,
}

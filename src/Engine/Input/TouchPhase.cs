namespace Engine.Input;

/// <summary>What a finger did this frame.</summary>
public enum TouchPhase
{
    /// <summary>Put down this frame.</summary>
    Began = 0,

    /// <summary>Moved this frame.</summary>
    Moved = 1,

    /// <summary>Held still.</summary>
    Stationary = 2,

    /// <summary>Lifted this frame.</summary>
    Ended = 3,

    /// <summary>Taken away by the system.</summary>
    Canceled = 4,
}

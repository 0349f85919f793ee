/// <summary>The state of a candy pack.</summary>
public enum CandyState
{
    /// <summary>Idle in its pool, or handed out and not yet started.</summary>
    None = 0,

    /// <summary>Flying from the knife onto the conveyor.</summary>
    Jump = 1,

    /// <summary>Travelling to the box line.</summary>
    MoveConvey = 2,

    /// <summary>Lying in a box.</summary>
    Box = 3,

    /// <summary>Spinning show piece of the unlock window.</summary>
    ShowUI = 4,

    /// <summary>Arrived or fallen; being taken out.</summary>
    End = 5,
}

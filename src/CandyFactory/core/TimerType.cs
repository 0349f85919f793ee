/// <summary>How a timer repeats.</summary>
public enum TimerType
{
    /// <summary>Not set.</summary>
    None = 0,

    /// <summary>Fires once, then leaves the timer manager.</summary>
    Once = 1,

    /// <summary>Fires every period until it is removed.</summary>
    Loop = 2,
}

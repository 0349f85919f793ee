/// <summary>The three kinds of knife station a production line can have.</summary>
public enum StationKind
{
    /// <summary>A turntable turning its knives continuously past the bar.</summary>
    Turntable = 1,

    /// <summary>A two-blade chopper rocking on its clip; the bar is released on the clip's events.</summary>
    Chopper = 2,

    /// <summary>A chopper that also releases the bar when a blade leaves it.</summary>
    Press = 3,
}

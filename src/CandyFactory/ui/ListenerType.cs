/// <summary>Where an authored button's clicks go.</summary>
public enum ListenerType
{
    /// <summary>Nowhere.</summary>
    None = 0,

    /// <summary>To the window's click handler.</summary>
    Custom = 1,

    /// <summary>They close the window.</summary>
    Close = 2,
}

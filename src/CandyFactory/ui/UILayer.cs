/// <summary>The drawing order of a window's canvas; the value is the canvas's sorting order, higher in front.</summary>
public enum UILayer
{
    /// <summary>No particular layer.</summary>
    NONE = 0,

    /// <summary>Behind everything: the main screen.</summary>
    BACKGROUND = 1,

    /// <summary>Ordinary windows.</summary>
    NORMAL = 2,

    /// <summary>Windows opened over ordinary ones.</summary>
    NORMALPLUS = 3,

    /// <summary>Additions over those.</summary>
    ADDITION = 4,

    /// <summary>Full-screen covers (loading).</summary>
    TOP = 5,

    /// <summary>Effects in front of the windows that start them.</summary>
    NOTICE = 6,

    /// <summary>The message toast, in front of every other window.</summary>
    SHADE = 7,

    /// <summary>The debug overlay.</summary>
    DEBUG = 8,
}

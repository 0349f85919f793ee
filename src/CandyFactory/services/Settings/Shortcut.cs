/// <summary>The keyboard shortcuts, each of which the player can turn off in the settings.</summary>
public enum Shortcut
{
    /// <summary>Space: collects the factory's gold.</summary>
    Collect = 0,

    /// <summary>U: opens the upgrades.</summary>
    Upgrades = 1,

    /// <summary>S: opens the store.</summary>
    Store = 2,

    /// <summary>T: opens the tasks.</summary>
    Tasks = 3,

    /// <summary>Esc: closes the top window (the settings when none is open).</summary>
    CloseWindow = 4,

    /// <summary>F11: full screen on or off.</summary>
    FullScreen = 5,
}

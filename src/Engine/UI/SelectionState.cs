namespace Engine.UI;

/// <summary>What a button looks like now.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal = 0,

    /// <summary>The mouse is over it.</summary>
    Highlighted = 1,

    /// <summary>Held down with the pointer still over it.</summary>
    Pressed = 2,

    /// <summary>Not taking clicks (its own flag or a group's).</summary>
    Disabled = 3,
}

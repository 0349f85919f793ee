using Engine.Runtime;

/// <summary>
/// A save that could not be read at start waits here until the factory is on screen, where the
/// player is told in a window where the damaged file is kept (the switch to the factory closes
/// every window, so it cannot be shown while loading).
/// </summary>
public static class DamagedSaveNotice
{
    static DamagedSaveNotice() => ProcessState.Join(typeof(DamagedSaveNotice), static () => KeptAt = null);

    /// <summary>Where the damaged save is kept, until the window shows it.</summary>
    public static string? KeptAt { get; private set; }

    /// <summary>Holds the kept file's place for the window.</summary>
    public static void Hold(string keptAt) => KeptAt = keptAt;

    /// <summary>The factory is on screen: shows the window once.</summary>
    public static void ShowIfHeld()
    {
        if (KeptAt is not string path)
            return;
        KeptAt = null;
        UI.Instance.Show<UISaveDamaged, string>(path);
    }
}

/// <summary>The key of each shortcut, as the window backend reports keys (raylib's codes).</summary>
public static class ShortcutKeys
{
    /// <summary>The space bar.</summary>
    public const int Space = 32;

    /// <summary>The letter S.</summary>
    public const int S = 83;

    /// <summary>The letter T.</summary>
    public const int T = 84;

    /// <summary>The letter U.</summary>
    public const int U = 85;

    /// <summary>The escape key.</summary>
    public const int Escape = 256;

    /// <summary>The F11 key.</summary>
    public const int F11 = 300;

    /// <summary>The key of a shortcut.</summary>
    public static int KeyOf(Shortcut shortcut) => shortcut switch
    {
        Shortcut.Collect => Space,
        Shortcut.Upgrades => U,
        Shortcut.Store => S,
        Shortcut.Tasks => T,
        Shortcut.CloseWindow => Escape,
        _ => F11,
    };

    /// <summary>The key's name as the settings window lists it.</summary>
    public static string NameOf(Shortcut shortcut) => shortcut switch
    {
        Shortcut.Collect => "Space",
        Shortcut.Upgrades => "U",
        Shortcut.Store => "S",
        Shortcut.Tasks => "T",
        Shortcut.CloseWindow => "Esc",
        _ => "F11",
    };
}

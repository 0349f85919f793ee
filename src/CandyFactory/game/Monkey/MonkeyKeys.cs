using Engine.Runtime;

/// <summary>
/// The keys the monkey presses: every shortcut but full screen, the windows' Enter, the camera's
/// arrows and zoom keys, and a few the game does not use. Never a key that quits or closes the
/// window, and never F11, which would leave the window's size to the desktop.
/// </summary>
public static class MonkeyKeys
{
    /// <summary>A, 1, Tab and Backspace: keys the game should simply ignore.</summary>
    public const int A = 65, One = 49, Tab = 258, Backspace = 259;

    /// <summary>The keys, in the order the seeded draw picks from.</summary>
    [ProcessWide("a constant table")]
    public static readonly int[] All =
    [
        ShortcutKeys.Space, ShortcutKeys.U, ShortcutKeys.S, ShortcutKeys.T, ShortcutKeys.Escape,
        WindowKeys.EnterKey, WindowKeys.KeypadEnterKey,
        CameraKeys.Right, CameraKeys.Left, CameraKeys.Down, CameraKeys.Up,
        CameraKeys.Equal, CameraKeys.Minus, CameraKeys.PadAdd, CameraKeys.PadSubtract,
        A, One, Tab, Backspace,
    ];
}

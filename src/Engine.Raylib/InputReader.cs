using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies raylib's mouse, wheel and keys into <see cref="InputState"/> once per frame, turning
/// raylib's top-left origin into the engine's bottom-left one. Key codes are raylib's.
/// The desktop platform has no real touch screen (raylib's touch points there only mirror the
/// mouse), so no touches are reported: the game reads the mouse on a desktop.
/// </summary>
internal static class InputReader
{
    static readonly List<int> heldKeys = [];

    /// <summary>Starts the input frame and fills it from raylib.</summary>
    public static void Read()
    {
        InputState.BeginFrame();
        var mouse = RL.GetMousePosition();
        InputState.SetMousePosition(new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y));
        InputState.SetMouseButton(0, RL.IsMouseButtonDown(MouseButton.Left));
        InputState.SetMouseButton(1, RL.IsMouseButtonDown(MouseButton.Right));
        InputState.SetMouseButton(2, RL.IsMouseButtonDown(MouseButton.Middle));
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f)
            InputState.AddScroll(wheel);
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            InputState.SetKey(key, true);
            if (!heldKeys.Contains(key))
                heldKeys.Add(key);
        }
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (RL.IsKeyDown((KeyboardKey)heldKeys[i]))
                continue;
            InputState.SetKey(heldKeys[i], false);
            heldKeys.RemoveAt(i);
        }
    }

    /// <summary>Releases every held key and button (the window lost them, or closes).</summary>
    public static void ReleaseAll()
    {
        foreach (var key in heldKeys)
            InputState.SetKey(key, false);
        heldKeys.Clear();
        for (var button = 0; button < 3; button++)
            InputState.SetMouseButton(button, false);
    }
}

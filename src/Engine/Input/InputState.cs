using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer, wheel, keys and touches as of this frame. The window backend fills it at the input
/// stage of every frame; tests fill it by hand. Screen positions are in pixels, origin at the
/// bottom-left, y up (the usual game-engine screen space).
/// </summary>
public static class InputState
{
    const int MouseButtons = 3;
    static readonly bool[] held = new bool[MouseButtons];
    static readonly bool[] down = new bool[MouseButtons];
    static readonly bool[] up = new bool[MouseButtons];
    static readonly HashSet<int> keysHeld = [];
    static readonly HashSet<int> keysDown = [];
    static readonly HashSet<int> keysUp = [];
    static readonly List<Touch> touches = [];

    /// <summary>Pointer position in pixels (bottom-left origin).</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame: positive away from the player (zoom in).</summary>
    public static float mouseScrollDelta { get; private set; }

    /// <summary>Number of fingers on the screen.</summary>
    public static int touchCount => touches.Count;

    /// <summary>A finger by index.</summary>
    public static Touch GetTouch(int index) => touches[index];

    /// <summary>Whether a mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => InRange(button) && held[button];

    /// <summary>Whether a mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => InRange(button) && down[button];

    /// <summary>Whether a mouse button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => InRange(button) && up[button];

    /// <summary>Whether a key (the backend's key code) is held.</summary>
    public static bool GetKey(int key) => keysHeld.Contains(key);

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(int key) => keysDown.Contains(key);

    /// <summary>Whether a key went up this frame.</summary>
    public static bool GetKeyUp(int key) => keysUp.Contains(key);

    /// <summary>Starts a frame: forgets this frame's edges and wheel, keeps what is held.</summary>
    public static void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        keysUp.Clear();
        mouseScrollDelta = 0f;
        touches.Clear();
    }

    /// <summary>Moves the pointer.</summary>
    public static void SetMousePosition(Vector2 position) => mousePosition = position;

    /// <summary>Adds wheel movement for this frame.</summary>
    public static void AddScroll(float delta) => mouseScrollDelta += delta;

    /// <summary>Sets whether a mouse button is held; edges are derived from the change.</summary>
    public static void SetMouseButton(int button, bool isHeld)
    {
        if (!InRange(button) || held[button] == isHeld)
            return;
        held[button] = isHeld;
        if (isHeld)
            down[button] = true;
        else
            up[button] = true;
    }

    /// <summary>Sets whether a key is held; edges are derived from the change.</summary>
    public static void SetKey(int key, bool isHeld)
    {
        if (isHeld ? keysHeld.Add(key) : keysHeld.Remove(key))
        {
            if (isHeld)
                keysDown.Add(key);
            else
                keysUp.Add(key);
        }
    }

    /// <summary>Adds a finger for this frame.</summary>
    public static void AddTouch(Touch touch) => touches.Add(touch);

    /// <summary>Everything released, pointer at the origin (tests).</summary>
    public static void Reset()
    {
        BeginFrame();
        Array.Clear(held);
        keysHeld.Clear();
        mousePosition = Vector2.Zero;
    }

    static bool InRange(int button) => button >= 0 && button < MouseButtons;
}

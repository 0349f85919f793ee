using System.Numerics;
using Engine.Input;

/// <summary>
/// The desktop's keys for the camera: the arrow keys pan along the workshops and + / - zoom, at the
/// speeds a drag and a pinch give, while held. Key codes are the window's.
/// </summary>
public class CameraKeys : BaseMonBehaviour
{
    /// <summary>Right, left, down and up arrows; the plus and minus keys of the keyboard and the keypad.</summary>
    public const int Right = 262, Left = 263, Down = 264, Up = 265, Equal = 61, Minus = 45, PadAdd = 334, PadSubtract = 333;

    /// <summary>Units per second an arrow key pans.</summary>
    public float panSpeed = 12f;

    CameraMove? rig;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        rig = GetComponent<CameraMove>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (rig == null)
            return;
        var along = (Held(Up) || Held(Right) ? 1f : 0f) - (Held(Down) || Held(Left) ? 1f : 0f);
        if (along != 0f)
            rig.PanBy(new Vector3(along * panSpeed * Engine.Time.GameTime.UnscaledDeltaTime, 0f, 0f));
        if (Held(Equal) || Held(PadAdd))
            rig.ReduceSize();
        if (Held(Minus) || Held(PadSubtract))
            rig.AddSize();
    }

    static bool Held(int key) => InputState.GetKey(key);
}

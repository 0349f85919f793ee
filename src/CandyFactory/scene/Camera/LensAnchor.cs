using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Keeps a sign in front of the lens at a fixed place and size on the screen whatever the zoom:
/// its place is given in reference pixels from the screen's centre (750 x 1334, y up), and one sign
/// unit shows as one reference pixel.
/// </summary>
public class LensAnchor : Engine.Scene.Component
{
    /// <summary>The reference screen's height, in pixels.</summary>
    public const float ReferenceHeight = 1334f;

    /// <summary>The lens followed.</summary>
    public Camera? lens;

    /// <summary>How far in front of the lens the sign stands.</summary>
    public float distance = 10f;

    /// <summary>The sign's centre in reference pixels from the screen's centre.</summary>
    public Vector2 reference;

    /// <summary>Places and sizes the sign for the lens's field of view now.</summary>
    public void Follow()
    {
        if (lens == null)
            return;
        var halfHeight = distance * MathF.Tan(lens.fieldOfView * MathF.PI / 360f);
        var scale = 2f * halfHeight / ReferenceHeight;
        // The reference width follows the window's shape, so a side-anchored sign stays at its side.
        var aspect = Engine.Runtime.Screen.height > 0 ? Engine.Runtime.Screen.width / (float)Engine.Runtime.Screen.height : 750f / ReferenceHeight;
        var x = reference.X * (aspect * ReferenceHeight / 750f);
        transform.localPosition = new Vector3(x * scale, reference.Y * scale, distance);
        transform.localScale = new Vector3(scale);
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Follow();
}

using System.Numerics;

/// <summary>
/// Where things stand in a factory, in its own space. Workshops line up along +x from the box
/// line; packs ride one belt along −x at z 0 to the boxes, which leave along +z. The camera looks
/// along +x from above, so the workshops stack up the screen with the boxes at the bottom.
/// </summary>
public static class FactoryLayout
{
    /// <summary>x of the first workshop.</summary>
    public const float FirstBayX = 8f;

    /// <summary>Distance between two workshops along x.</summary>
    public const float BaySpacing = 6.5f;

    /// <summary>Height of the pack belt's top.</summary>
    public const float PackBeltTop = 1.3f;

    /// <summary>z of the knife plane.</summary>
    public const float KnifeZ = 1.6f;

    /// <summary>z where the bar starts.</summary>
    public const float CandyStartZ = 6.0f;

    /// <summary>x of the box line.</summary>
    public const float BoxLineX = 0.3f;

    /// <summary>Height of the box line's belt top.</summary>
    public const float BoxBeltTop = 0.5f;

    /// <summary>Distance between two boxes on the box line.</summary>
    public const float BoxSpacing = 2.6f;

    /// <summary>Camera height above the floor.</summary>
    public const float CameraHeight = 14f;

    /// <summary>How far the camera stands before (−x) the workshop it frames.</summary>
    public const float CameraBack = 13f;

    /// <summary>z the camera stands at.</summary>
    public const float CameraZ = -2.2f;

    /// <summary>Distance between two factories along z, so a watched factory never overlaps the current one.</summary>
    public const float FactorySpacing = 80f;

    /// <summary>How the camera is turned (degrees); the in-scene signs are turned the same way.</summary>
    public static readonly Vector3 CameraAngles = new(45f, 68f, 0f);

    /// <summary>x of workshop s (from 1).</summary>
    public static float BayX(int sortID) => FirstBayX + (sortID - 1) * BaySpacing;

    /// <summary>The camera point that frames workshop s.</summary>
    public static Vector3 BayCamera(int sortID) => new(BayX(sortID) - CameraBack, CameraHeight, CameraZ);
}

namespace Engine.Animation;

/// <summary>The part of a transform a track drives.</summary>
public enum AnimatedProperty
{
    /// <summary>Position relative to the parent.</summary>
    LocalPosition = 0,

    /// <summary>Rotation as Euler angles in degrees, interpolated angle by angle (so 0 to 360 is a full turn).</summary>
    LocalEulerAngles = 1,

    /// <summary>Rotation as quaternions, interpolated along the shortest arc.</summary>
    LocalRotation = 2,

    /// <summary>Scale relative to the parent.</summary>
    LocalScale = 3,
}

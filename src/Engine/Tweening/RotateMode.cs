namespace Engine.Tweening;

/// <summary>How a rotation tween reads its Euler angles (degrees).</summary>
public enum RotateMode
{
    /// <summary>To the target local rotation along the shortest way (never more than 180 degrees).</summary>
    Fast = 0,

    /// <summary>To the target local Euler angles, angle by angle, so 0 to 720 turns twice.</summary>
    FastBeyond360,

    /// <summary>Adds the angles to the start rotation, about the object's own local axes.</summary>
    LocalAxisAdd,
}

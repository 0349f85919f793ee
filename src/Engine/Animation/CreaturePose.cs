using System.Numerics;

namespace Engine.Animation;

/// <summary>A change from a creature body's rest pose: an offset, a turn and a scale factor.</summary>
public readonly record struct CreaturePose(Vector3 offset, Quaternion rotation, Vector3 scale)
{
    /// <summary>No change.</summary>
    public static CreaturePose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The pose a fraction of the way from one pose to another.</summary>
    public static CreaturePose Blend(in CreaturePose from, in CreaturePose to, float amount) => new(
        Vector3.Lerp(from.offset, to.offset, amount),
        Quaternion.Slerp(from.rotation, to.rotation, amount),
        Vector3.Lerp(from.scale, to.scale, amount));
}

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collider's shape in its body's frame: the collider's own geometry, placed, turned and scaled
/// by where the collider stands relative to the body. Knows its collider, so contacts and ray hits
/// lead straight back to the scene.
/// </summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape geometry, in JVector translation, in JMatrix linear)
    : TransformedShape(geometry, translation, linear)
{
    /// <summary>The collider this shape stands for.</summary>
    internal Collider Owner { get; } = owner;
}

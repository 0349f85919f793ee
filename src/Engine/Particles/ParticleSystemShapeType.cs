namespace Engine.Particles;

/// <summary>The volume particles are emitted from and the direction they leave in.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>From a disc of the shape's radius, up the local y axis within the shape's angle.</summary>
    Cone = 0,

    /// <summary>From inside a ball of the shape's radius, outwards from its centre.</summary>
    Sphere = 1,

    /// <summary>From inside a box of the shape's size, up the local y axis.</summary>
    Box = 2,
}

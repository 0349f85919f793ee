using System.Numerics;

namespace Engine.Particles;

/// <summary>Where in the system's local space particles appear and which way they leave.</summary>
public sealed class ParticleShapeModule
{
    /// <summary>Whether the shape is used; without it particles leave the origin straight up.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The kind of shape.</summary>
    public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

    /// <summary>Half the opening of the cone in degrees (0 to 90).</summary>
    public float angle { get; set; } = 25f;

    /// <summary>Radius of the cone's base or of the ball.</summary>
    public float radius { get; set; } = 1f;

    /// <summary>Size of the box.</summary>
    public Vector3 boxSize { get; set; } = Vector3.One;

    /// <summary>How far directions are scattered at random: 0 none, 1 any way at all.</summary>
    public float spread { get; set; }

    /// <summary>A point and a unit direction for a new particle.</summary>
    internal void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        if (!enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.UnitY;
            return;
        }
        switch (shapeType)
        {
            case ParticleSystemShapeType.Sphere:
                var outward = random.OnUnitSphere();
                position = outward * (MathF.Max(0f, radius) * MathF.Cbrt(random.NextFloat()));
                direction = outward;
                break;
            case ParticleSystemShapeType.Box:
                position = new Vector3(random.NextFloat() - 0.5f, random.NextFloat() - 0.5f, random.NextFloat() - 0.5f) * boxSize;
                direction = Vector3.UnitY;
                break;
            default:
                var disc = random.InUnitDisc();
                var tan = MathF.Tan(Math.Clamp(angle, 0f, 89.9f) * MathF.PI / 180f);
                position = new Vector3(disc.X, 0f, disc.Y) * MathF.Max(0f, radius);
                // At the rim particles lean out by the full angle; at the centre they go straight up.
                if (radius <= 0f)
                    disc = random.InUnitDisc();
                direction = Vector3.Normalize(new Vector3(disc.X * tan, 1f, disc.Y * tan));
                break;
        }
        var scatter = Math.Clamp(spread, 0f, 1f);
        if (scatter > 0f)
        {
            var mixed = Vector3.Lerp(direction, random.OnUnitSphere(), scatter);
            direction = mixed.LengthSquared() > 1e-8f ? Vector3.Normalize(mixed) : Vector3.UnitY;
        }
    }
}

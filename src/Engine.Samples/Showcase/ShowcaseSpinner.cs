using System.Numerics;
using Engine.Scene;
using Engine.Time;

namespace Engine.Samples.Showcase;

/// <summary>Turns its object about a local axis at a steady speed (the turntable, the rollers).</summary>
internal sealed class ShowcaseSpinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update()
    {
        var angle = DegreesPerSecond * GameTime.DeltaTime * MathF.PI / 180f;
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle);
    }
}

using System.Numerics;
using Engine.Scene;
using Engine.Time;

namespace Engine.Samples.Showcase;

/// <summary>Slides its object along +z on the belt and wraps round to the start at the end.</summary>
internal sealed class ShowcaseConveyorItem : Component
{
    public float Speed { get; set; } = 0.6f;

    public float StartZ { get; set; }

    public float EndZ { get; set; }

    protected override void Update()
    {
        var p = transform.localPosition;
        p.Z += Speed * GameTime.DeltaTime;
        if (p.Z > EndZ)
            p.Z = StartZ + (p.Z - EndZ);
        transform.localPosition = p;
    }
}

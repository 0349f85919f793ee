using System.Numerics;
using Engine.Scene;
using Engine.Time;

namespace Engine.Samples.Showcase;

/// <summary>Bobs its object up and down around where it started (the little creature).</summary>
internal sealed class ShowcaseBobber : Component
{
    Vector3 rest;

    public float Height { get; set; } = 0.12f;

    public float CyclesPerSecond { get; set; } = 1.2f;

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        var phase = (float)(GameTime.Time * CyclesPerSecond * 2.0 * Math.PI);
        transform.localPosition = rest + new Vector3(0f, Height * (0.5f + 0.5f * MathF.Sin(phase)), 0f);
    }
}

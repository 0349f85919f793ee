namespace Engine.Particles;

/// <summary>How many particles a system emits: steadily over time and in bursts at set times of each cycle.</summary>
public sealed class ParticleEmissionModule
{
    readonly List<ParticleBurst> burstList = [];
    float rate = 10f;

    /// <summary>Whether the system emits by itself (<see cref="ParticleSystem.Emit"/> works either way).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float rateOverTime
    {
        get => rate;
        set => rate = float.IsFinite(value) ? MathF.Max(0f, value) : rate;
    }

    /// <summary>The bursts in time order.</summary>
    public IReadOnlyList<ParticleBurst> bursts => burstList;

    /// <summary>Replaces the bursts.</summary>
    public void SetBursts(params ParticleBurst[] newBursts)
    {
        burstList.Clear();
        foreach (var burst in newBursts)
            AddBurst(burst);
    }

    /// <summary>Adds a burst.</summary>
    public void AddBurst(ParticleBurst burst)
    {
        var at = burstList.Count;
        while (at > 0 && burstList[at - 1].time > burst.time)
            at--;
        burstList.Insert(at, burst with { count = Math.Max(0, burst.count) });
    }
}

using Engine.Particles;

/// <summary>What a particle relay forwards to: the end of its effect.</summary>
public interface IParticleSystemInter
{
    /// <summary>The effect stopped and is empty.</summary>
    void OnParticleSystemFinishEvent(ParticleSystem particle);
}

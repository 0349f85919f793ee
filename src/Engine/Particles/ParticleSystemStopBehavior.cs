namespace Engine.Particles;

/// <summary>How <see cref="ParticleSystem.Stop"/> treats the particles alive at that moment.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Removes them at once.</summary>
    StopEmittingAndClear = 0,

    /// <summary>Lets them live out their lifetime.</summary>
    StopEmitting = 1,
}

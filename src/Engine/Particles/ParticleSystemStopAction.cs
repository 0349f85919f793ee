namespace Engine.Particles;

/// <summary>What a particle system does once it has stopped and its last particle has died.</summary>
public enum ParticleSystemStopAction
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Deactivates its object.</summary>
    Disable = 1,

    /// <summary>Destroys its object.</summary>
    Destroy = 2,

    /// <summary>Tells the components of its object that implement <see cref="IParticleStopReceiver"/>.</summary>
    Callback = 3,
}

namespace Engine.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>Relative to the system's object: they move and turn with it.</summary>
    Local = 0,

    /// <summary>In the world: they stay where they were emitted when the object moves.</summary>
    World = 1,
}

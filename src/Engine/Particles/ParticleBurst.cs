namespace Engine.Particles;

/// <summary>A number of particles emitted at once at a time of the system's cycle (every cycle when looping).</summary>
public readonly record struct ParticleBurst(float time, int count);

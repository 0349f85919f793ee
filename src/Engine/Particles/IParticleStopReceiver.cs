namespace Engine.Particles;

/// <summary>A component told when the particle system on its object has finished (stop action Callback).</summary>
public interface IParticleStopReceiver
{
    /// <summary>Called once after the system stopped and its last particle died.</summary>
    void OnParticleSystemStopped();
}

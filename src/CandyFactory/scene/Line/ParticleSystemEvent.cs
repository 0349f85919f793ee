using Engine.Particles;

/// <summary>Tells a target when the particle effect of its object stops; the effect is set to call back.</summary>
public class ParticleSystemEvent : BaseMonBehaviour, IParticleStopReceiver
{
    /// <summary>Where the end of the effect goes.</summary>
    public IParticleSystemInter? sendTarget;

    /// <summary>The effect on this object, taken at the first frame.</summary>
    public ParticleSystem? ps;

    /// <summary>The effect's main settings.</summary>
    public ParticleMainModule? mainModule;

    /// <inheritdoc />
    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        if (ps == null)
            return;
        mainModule = ps.main;
        mainModule.stopAction = ParticleSystemStopAction.Callback;
    }

    /// <inheritdoc />
    public void OnParticleSystemStopped()
    {
        if (ps != null)
            sendTarget?.OnParticleSystemFinishEvent(ps);
    }
}

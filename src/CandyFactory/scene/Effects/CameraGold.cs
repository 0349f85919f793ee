using Engine.Particles;

/// <summary>The shower of coins in front of the camera when gold is collected by hand.</summary>
public class CameraGold : BaseMonBehaviour
{
    /// <summary>The coin shower, taken at creation.</summary>
    public ParticleSystem? particle;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        particle ??= GetComponentInChildren<ParticleSystem>(true);
        RegEvent(EventEnum.ShowGoldEffect, OnShowGoldEffect);
    }

    void OnShowGoldEffect() => particle?.Play();
}

using Engine.Particles;
using Engine.Time;

/// <summary>A pooled particle effect that goes back to its pool after <see cref="endTime"/> seconds, or once it stops when that is 0.</summary>
public class EffectComponent : AbstractPool
{
    /// <summary>The effect, taken at creation.</summary>
    public ParticleSystem? effect;

    /// <summary>Seconds since it was handed out.</summary>
    public float currentTime;

    /// <summary>Seconds it lives; 0: until the effect stops.</summary>
    public float endTime;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        effect ??= GetComponentInChildren<ParticleSystem>(true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        effect?.Play();
    }

    /// <inheritdoc />
    public override void ReuseNode() => currentTime = 0f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (PoolType == PoolType.None)
            return;
        if (endTime <= 0f)
        {
            if (effect == null || effect.isStopped)
                NodePoolManager.Instance.RecycleNode(gameObject);
            return;
        }
        currentTime += GameTime.DeltaTime;
        if (currentTime < endTime)
            return;
        currentTime = 0f;
        NodePoolManager.Instance.RecycleNode(gameObject);
    }
}

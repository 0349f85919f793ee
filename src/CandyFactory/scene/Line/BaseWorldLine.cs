using Engine.Particles;
using Engine.Physics;
using Engine.Scene;

/// <summary>
/// A knife station of a production line. While <see cref="IsTouchKnife"/> the bar is held at the
/// knife and does not grow. Knife contacts come from the physics hooks (colliders tagged "Knife")
/// or from the station's own sweep of its knives, so a fast knife never passes a frame unseen.
/// </summary>
public abstract class BaseWorldLine : BaseMonBehaviour, IParticleSystemInter, IPhysicsInter
{
    /// <summary>The tag of knife colliders.</summary>
    public const string KnifeTag = "Knife";

    /// <summary>The workshop model.</summary>
    public PlantInfo? plantInfo;

    /// <summary>The line the station cuts for.</summary>
    public PlantComponent? plantComponent;

    /// <summary>Run when the unlock effect ends.</summary>
    public Action? callBack;

    /// <summary>Whether a knife holds the bar.</summary>
    public bool isTouchKnife;

    /// <summary>The unlock smoke; may be absent.</summary>
    public ParticleSystem? Smoke2;

    /// <summary>Whether a knife holds the bar.</summary>
    public bool IsTouchKnife => isTouchKnife;

    /// <summary>The station kind, for the shared rhythm.</summary>
    public abstract StationKind Kind { get; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        var relay = GetComponentInChildren<ParticleSystemEvent>(true);
        if (relay != null)
            relay.sendTarget = this;
    }

    /// <summary>The unlock smoke stopped: hide it and run the callback.</summary>
    public virtual void OnParticleSystemFinishEvent(ParticleSystem particle)
    {
        Smoke2?.gameObject.SetActive(false);
        var action = callBack;
        callBack = null;
        action?.Invoke();
    }

    /// <summary>Stores the workshop and its line; the smoke starts hidden.</summary>
    public virtual void Init(PlantInfo info, PlantComponent line)
    {
        plantInfo = info;
        plantComponent = line;
        Smoke2?.gameObject.SetActive(false);
    }

    /// <summary>Called by the line every frame while unlocked.</summary>
    public abstract void OnUpdate();

    /// <summary>Shows the knives the level allows.</summary>
    public abstract void LevelInfo();

    /// <summary>The world z where the knife cuts.</summary>
    public abstract float GetKnifePosZ();

    /// <summary>Seconds one cut stands for; 1 after an error when the station cannot cut.</summary>
    public virtual float GetOnceGetGoldTime()
    {
        var level = plantInfo?.ValueLevel ?? 0;
        if (LineRhythm.Knives(Kind, level) <= 0)
        {
            ErrLog("dao count is zero");
            return 1f;
        }
        var seconds = LineRhythm.CutSeconds(Kind, level, SpeedRatio);
        if (seconds <= 0f)
        {
            ErrLog("currentAngleSpeed is zero");
            return 1f;
        }
        return seconds;
    }

    /// <summary>The workshop's speed ratio, 1 when no model is bound.</summary>
    public float SpeedRatio => plantInfo?.GetSpeedRatio() ?? 1f;

    /// <summary>Plays the unlock effect and runs the callback when it ends (at once without smoke).</summary>
    public void ShowUnlockAction(Action action)
    {
        if (Smoke2 == null)
        {
            action();
            return;
        }
        callBack = action;
        Smoke2.gameObject.SetActive(true);
        Smoke2.Play();
    }

    /// <inheritdoc />
    public virtual void TriggerEnter(Collider other, Transform relay)
    {
    }

    /// <inheritdoc />
    public virtual void TriggerStay(Collider other, Transform relay)
    {
    }

    /// <inheritdoc />
    public virtual void TriggerExit(Collider other, Transform relay)
    {
    }

    /// <inheritdoc />
    public virtual void CollisionEnter(Collision other, Transform relay)
    {
    }

    /// <inheritdoc />
    public virtual void CollisionStay(Collision other, Transform relay)
    {
    }

    /// <inheritdoc />
    public virtual void CollisionExit(Collision other, Transform relay)
    {
    }

    /// <summary>Whether the bar reaches into the knife's path, so a passing knife meets it.</summary>
    protected bool BarAtKnife => plantComponent != null && plantComponent.BarReachesKnife();
}

using Engine.Animation;
using Engine.Physics;
using Engine.Scene;

/// <summary>
/// The chopper station: two blades driven by a looping clip, one active per ten levels. A blade
/// cuts at most once until the clip's "Down" or "Up" event re-arms it; the events release the bar.
/// </summary>
public class WorldLine2 : BaseWorldLine, IAnimationInter
{
    /// <summary>The play state of the chopper clip.</summary>
    public AnimationState? animationState;

    /// <summary>Per blade: true while it may not cut.</summary>
    public List<bool> cutList = [];

    /// <summary>The blades' transforms in <see cref="DaoList"/> order.</summary>
    public List<Transform> cutNodeList = [];

    /// <summary>The blades; the clip's events address the first two.</summary>
    public GameObject[] DaoList = [];

    /// <summary>The chopper animation.</summary>
    public Animation? cutAnimation;

    /// <summary>The creature beside the station.</summary>
    public MonsterComponent? MonsterComponent;

    // Per blade: whether its stroke is inside the bar.
    bool[] inBar = [];
    float lastPhase;

    /// <inheritdoc />
    public override StationKind Kind => StationKind.Chopper;

    /// <summary>The clip's play speed now.</summary>
    public float currentAngleSpeed => LineRhythm.ChopperPlaySpeed(SpeedRatio);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        cutAnimation ??= GetComponentInChildren<Animation>(true);
        animationState = cutAnimation?.defaultState;
        var relay = cutAnimation?.gameObject.GetComponent<AnimationEvent>();
        if (relay != null)
            relay.sendTarget = this;
        for (var i = 0; i < DaoList.Length; i++)
        {
            cutList.Add(true);
            cutNodeList.Add(DaoList[i].transform);
        }
        inBar = new bool[DaoList.Length];
        MonsterComponent = GetComponentInChildren<MonsterComponent>(true);
    }

    /// <inheritdoc />
    public override void Init(PlantInfo info, PlantComponent line)
    {
        base.Init(info, line);
        MonsterComponent?.SetState(MonsterAnimationState.IdleA);
    }

    /// <inheritdoc />
    public override void OnUpdate()
    {
        if (animationState == null)
            return;
        animationState.speed = currentAngleSpeed;
        SweepBlades();
    }

    // Blade 0 is down in the bar over [0.4, 0.5) of the pass, blade 1 over [0.9, 1).
    void SweepBlades()
    {
        var phase = animationState!.length > 0f ? animationState.normalizedTime % 1f : 0f;
        if (phase < 0f)
            phase += 1f;
        var previous = lastPhase;
        lastPhase = phase;
        for (var i = 0; i < 2 && i < DaoList.Length; i++)
        {
            var start = 0.5f * i + 0.5f - LineRhythm.ChopperContactShare;
            var end = start + LineRhythm.ChopperContactShare;
            var passed = Passed(previous, phase, start);
            var inside = phase >= start && phase < end;
            if ((passed || inside) && DaoList[i].activeSelf)
            {
                inBar[i] = true;
                BladeStay(i);
            }
            if (inBar[i] && !inside)
            {
                inBar[i] = false;
                BladeExit();
            }
        }
    }

    // Whether the pass went over the given phase between two frames (wrapping at 1).
    static bool Passed(float from, float to, float at) =>
        from <= to ? from < at && at <= to : from < at || at <= to;

    void BladeStay(int index)
    {
        if (!BarAtKnife || cutList[index])
            return;
        plantComponent!.CreateOnceProduct();
        isTouchKnife = true;
        cutList[index] = true;
    }

    /// <summary>A blade left the bar; the plain chopper keeps holding until its events.</summary>
    protected virtual void BladeExit()
    {
    }

    /// <inheritdoc />
    public override void TriggerStay(Collider other, Transform relay)
    {
        if (!other.CompareTag(KnifeTag))
            return;
        var index = cutNodeList.IndexOf(other.transform);
        if (index < 0 || cutList[index] || plantComponent == null)
            return;
        plantComponent.CreateOnceProduct();
        isTouchKnife = true;
        cutList[index] = true;
    }

    /// <summary>The clip's model events: "Down" arms blade 0 and releases; "Up" arms blade 1 and releases with two blades.</summary>
    public virtual void OnModelAnimationEvent(Transform relay, string parameter)
    {
        if (cutList.Count < 2)
            return;
        if (parameter == ChopEvents.Down)
        {
            cutList[0] = false;
            cutList[1] = true;
            isTouchKnife = false;
        }
        else if (parameter == ChopEvents.Up)
        {
            cutList[0] = true;
            cutList[1] = false;
            if (Blades >= 2)
                isTouchKnife = false;
        }
    }

    /// <summary>Active blades at the level: one per ten levels, rounded up.</summary>
    protected int Blades => LineRhythm.ChopperKnives(plantInfo?.ValueLevel ?? 0);

    /// <inheritdoc />
    public override void LevelInfo()
    {
        var level = plantInfo?.ValueLevel ?? 0;
        for (var i = 0; i < DaoList.Length; i++)
            DaoList[i].SetActive(10 * i < level);
    }

    /// <inheritdoc />
    public override float GetKnifePosZ() => DaoList.Length > 0 ? DaoList[0].transform.position.Z : transform.position.Z;
}

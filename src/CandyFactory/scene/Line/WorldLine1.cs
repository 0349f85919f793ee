using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using Engine.Time;

/// <summary>
/// The turntable station: knives turning continuously, one active per five levels. A knife
/// entering the bar cuts once and holds it until it leaves.
/// </summary>
public class WorldLine1 : BaseWorldLine
{
    /// <summary>The creature beside the station.</summary>
    public MonsterComponent? MonsterComponent;

    /// <summary>Degrees per second at speed ratio 1.</summary>
    public float initAngleSpeed = LineRhythm.TurntableDegreesPerSecond;

    /// <summary>The turntable.</summary>
    public ZhuanLunComponent? zhuanLunComponent;

    // Per knife: whether its sweep is inside the bar.
    bool[] inBar = [];
    float turned;

    /// <inheritdoc />
    public override StationKind Kind => StationKind.Turntable;

    /// <summary>Degrees per second now.</summary>
    public float currentAngleSpeed => plantInfo == null ? initAngleSpeed : initAngleSpeed * plantInfo.GetSpeedRatio();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        zhuanLunComponent = GetComponentInChildren<ZhuanLunComponent>(true);
        MonsterComponent = GetComponentInChildren<MonsterComponent>(true);
        inBar = new bool[zhuanLunComponent?.DaoList.Length ?? 0];
    }

    /// <inheritdoc />
    public override void Init(PlantInfo info, PlantComponent line)
    {
        base.Init(info, line);
        MonsterComponent?.SetState(MonsterAnimationState.Run);
    }

    /// <inheritdoc />
    public override void OnUpdate()
    {
        if (zhuanLunComponent == null)
            return;
        var step = GameTime.DeltaTime * currentAngleSpeed;
        var before = turned;
        turned = (turned + step) % 360f;
        // The turn is kept here rather than read back from the rotation, so it never drifts.
        zhuanLunComponent.transform.localEulerAngles = new Vector3(0f, 0f, turned);
        SweepKnives(before, step);
    }

    // A knife is in the bar while it points down, within the contact angle around straight down.
    void SweepKnives(float before, float step)
    {
        var knives = zhuanLunComponent!.DaoList;
        var level = plantInfo?.ValueLevel ?? 0;
        for (var i = 0; i < knives.Length && i < inBar.Length; i++)
        {
            if (LineRhythm.TurntableKnives(level) <= i)
                continue;
            var entry = 270f - LineRhythm.TurntableContactDegrees / 2f - ZhuanLunComponent.KnifeAngle(i);
            var from = Mod360(before - entry);
            var to = from + step;
            var wrapped = to >= 360f;
            var inside = Mod360(to) < LineRhythm.TurntableContactDegrees;
            if (wrapped)
                KnifeEnter(knives[i].transform, i);
            if (inBar[i] && !inside)
                KnifeExit(i);
        }
    }

    void KnifeEnter(Transform knife, int index)
    {
        inBar[index] = true;
        if (!BarAtKnife)
            return;
        plantComponent!.CreateOnceProduct();
        isTouchKnife = true;
    }

    void KnifeExit(int index)
    {
        inBar[index] = false;
        isTouchKnife = false;
    }

    static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <inheritdoc />
    public override void TriggerEnter(Collider other, Transform relay)
    {
        if (!other.CompareTag(KnifeTag) || plantComponent == null)
            return;
        plantComponent.CreateOnceProduct();
        isTouchKnife = true;
    }

    /// <inheritdoc />
    public override void TriggerExit(Collider other, Transform relay)
    {
        if (other.CompareTag(KnifeTag))
            isTouchKnife = false;
    }

    /// <inheritdoc />
    public override void LevelInfo()
    {
        if (zhuanLunComponent == null)
            return;
        var level = plantInfo?.ValueLevel ?? 0;
        var knives = zhuanLunComponent.DaoList;
        for (var i = 0; i < knives.Length; i++)
            knives[i].SetActive(5 * i < level);
    }

    /// <inheritdoc />
    public override float GetKnifePosZ() => zhuanLunComponent?.slicePosZ ?? transform.position.Z;
}

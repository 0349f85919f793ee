using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Time;
using Factory;

/// <summary>
/// A workshop's production line: the bar grows from its start point towards the knife station,
/// and every cut credits the workshop's gold for the time one cut takes and launches a pack.
/// </summary>
public class PlantComponent : BasePlantComponent
{
    /// <summary>The bar speed at which the conveyor animation plays at speed 1.</summary>
    public const float movingConveySpeed = 0.85f;

    /// <summary>
    /// The least time between two "+gold" labels of one workshop. A fast line cuts several times a
    /// second, and labels that close pile up into an unreadable smear; the gold of the cuts in
    /// between goes onto the next label, so the labels still add up to what was earned on screen.
    /// </summary>
    public const double LabelSpacingSeconds = 0.8d;

    // Gold of cuts on screen not shown yet, and when the last label rose.
    double unshownGold;
    double lastLabelTime = double.NegativeInfinity;

    /// <summary>The line's candy bar, taken from its pool on the first frame the line runs.</summary>
    public CandyComponent? candyComponent;

    /// <summary>The bar's growth speed at the lowest rhythm, world units per second.</summary>
    public float intCandyMoveSpeed = LineRhythm.BaseGrowSpeed;

    /// <summary>The play state of the conveyor animation's default clip.</summary>
    public AnimationState? conveyorAnimationState;

    /// <summary>The conveyor animation below the workshop.</summary>
    public Animation? chuansongdai2;

    /// <summary>Where the bar starts; the bar is its child.</summary>
    public Transform? CandyStart;

    /// <summary>The knife station.</summary>
    public BaseWorldLine? worldLine;

    /// <summary>The workshop's camera point.</summary>
    public Transform? CameraCenterPos;

    /// <summary>The workshop sign: level, speed and level-up.</summary>
    public PlantInfoComponent? plantInfoComponent;

    /// <summary>The unlock sign.</summary>
    public NewFloorComponent? newFloorComponent;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.Factory_ResearchChange, OnFactory_ResearchChange);
        RegEvent<int>(EventEnum.Factory_UnlockPlant, OnFactory_UnlockPlant);
        RegEvent<int>(EventEnum.Factory_ResetPlant, OnFactory_ResetPlant);
        RegEvent<int>(EventEnum.Factory_UnlockPlantActionFinish, OnFactory_UnlockPlantActionFinish);
        worldLine = GetComponentInChildren<BaseWorldLine>(true);
        chuansongdai2 = GetComponentInChildren<Animation>(true);
        if (chuansongdai2 != null && chuansongdai2.gameObject.GetComponentInParent<BaseWorldLine>() != null)
            chuansongdai2 = null;
        conveyorAnimationState = chuansongdai2?.defaultState;
    }

    /// <inheritdoc />
    public override void Init(PlantInfo info, WorldComponent world)
    {
        plantInfo = info;
        plantID = info.PlantID;
        worldComponent = world;
        var table = SceneWidgets.Table;
        plantInfoComponent = SceneWidgets.FindOrPlace<PlantInfoComponent>(this, PlantInfoNode, table?.PlantInfoComponent ?? default);
        if (plantInfoComponent != null)
        {
            plantInfoComponent.gameObject.SetActive(false);
            plantInfoComponent.Init(info);
        }
        newFloorComponent = SceneWidgets.FindOrPlace<NewFloorComponent>(this, NewFloorNode, table?.NewPlantComponent ?? default);
        newFloorComponent?.Init(info);
        worldLine?.Init(info, this);
        var pipes = GetComponentsInChildren<GuanComponent>();
        if (pipes.Length > 0)
            pipes[0].plantID = info.SortID;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (plantInfo == null || !plantInfo.IsUnlock || worldLine == null)
            return;
        worldLine.OnUpdate();
        if (candyComponent == null)
        {
            candyComponent = GenerateCandy();
            return;
        }
        if (worldLine.IsTouchKnife)
            return;
        var bar = candyComponent.transform;
        var scale = bar.localScale;
        var max = MaxScale();
        var grow = GrowSpeed();
        var next = Math.Clamp(scale.Z + grow * GameTime.DeltaTime / CandyComponent.width, 0.1f, Math.Max(0.1f, max));
        bar.localScale = new Vector3(scale.X, scale.Y, next);
        if (conveyorAnimationState != null)
            conveyorAnimationState.speed = next != max ? grow / movingConveySpeed : 0f;
    }

    /// <summary>The bar's growth speed now: its own, or faster when the station's rhythm needs it.</summary>
    public float GrowSpeed() => Math.Max(intCandyMoveSpeed, worldLine == null ? 0f : LineRhythm.GrowSpeed(worldLine.Kind, worldLine.SpeedRatio));

    /// <summary>The bar's z-scale when its end lies one slice past the knife.</summary>
    public float MaxScale()
    {
        if (worldLine == null || CandyStart == null)
            return 0.1f;
        return (Math.Abs(worldLine.GetKnifePosZ() - CandyStart.position.Z) + CandyComponent.sliceWidth) / CandyComponent.width;
    }

    /// <summary>Whether the bar's end reaches half a slice past the knife, where a passing knife meets it.</summary>
    public bool BarReachesKnife()
    {
        if (candyComponent == null || worldLine == null || CandyStart == null)
            return false;
        var reach = Math.Abs(worldLine.GetKnifePosZ() - CandyStart.position.Z) + CandyComponent.sliceWidth * 0.5f;
        return candyComponent.transform.localScale.Z * CandyComponent.width >= reach - 1e-4f;
    }

    /// <summary>A candy bar from the pool of the workshop's sort id, at the start point.</summary>
    public CandyComponent? GenerateCandy()
    {
        if (plantInfo == null)
            return null;
        var candy = ConfigManager.GetConfig<CandyConfig>()?.GetNode(plantInfo.SortID, CandyStart ?? transform);
        candy?.InitPlantID(this);
        return candy;
    }

    /// <summary>One cut: counts the product, shortens the bar by a slice, credits the gold and launches a pack.</summary>
    public void CreateOnceProduct()
    {
        if (plantInfo == null || candyComponent == null || worldLine == null)
            return;
        plantInfo.ProductOnce();
        var bar = candyComponent.transform;
        var scale = bar.localScale;
        bar.localScale = new Vector3(scale.X, scale.Y, scale.Z - 0.04f);
        var at = bar.position;
        var cut = new Vector3(at.X, at.Y, worldLine.GetKnifePosZ() - CandyComponent.sliceWidth);
        ShowGoldInfo(cut);
        var pack = worldComponent?.GenerateCandyPack(plantInfo.SortID);
        if (pack == null)
            return;
        pack.transform.position = cut;
        pack.StartJump(worldComponent!);
    }

    /// <summary>
    /// Credits one cut's gold to the factory; the floating label shows only for cuts on screen, at
    /// most one per <see cref="LabelSpacingSeconds"/>, carrying the gold of the cuts since the last.
    /// </summary>
    public void ShowGoldInfo(Vector3 position)
    {
        if (plantInfo == null || worldLine == null)
            return;
        var gold = plantInfo.CollectOnceGold(worldLine.GetOnceGetGoldTime());
        if (!ComTool.CheckPosInCamera(position, 0f, Camera.main) || !WorldCanvas.HasInstance)
            return;
        unshownGold += gold;
        var now = GameTime.Time;
        if (now - lastLabelTime < LabelSpacingSeconds)
            return;
        gold = unshownGold;
        unshownGold = 0d;
        lastLabelTime = now;
        var label = NodePoolManager.Instance.GetNode<TextComponent>(PoolType.TextAnimation, WorldCanvas.Instance.transform);
        if (label == null)
            return;
        if (label.lb != null)
            LabelFigures.ShowGain(label.lb, gold);
        label.ShowMove(position + 3f * transform.up);
    }

    /// <summary>Shows the workshop unlocked or locked.</summary>
    public void ShowUnlockInfo()
    {
        if (plantInfo == null)
            return;
        if (plantInfo.IsUnlock)
        {
            show?.gameObject.SetActive(true);
            hide?.gameObject.SetActive(false);
            NewFloorNode?.gameObject.SetActive(false);
            PlantInfoNode?.gameObject.SetActive(true);
            if (plantInfoComponent != null)
            {
                plantInfoComponent.gameObject.SetActive(true);
                plantInfoComponent.ShowPlantInfo();
            }
            worldLine?.LevelInfo();
            return;
        }
        var next = plantInfo.IsNextUnlock;
        NewFloorNode?.gameObject.SetActive(next);
        if (next)
            newFloorComponent?.RefreshInfo();
        PlantInfoNode?.gameObject.SetActive(false);
        show?.gameObject.SetActive(false);
        hide?.gameObject.SetActive(true);
    }

    /// <summary>Shows the unlocked content, plays the unlock effect, then emits Factory_UnlockPlantActionFinish.</summary>
    public void ShowUnlockAction()
    {
        show?.gameObject.SetActive(true);
        hide?.gameObject.SetActive(false);
        var id = plantID;
        if (worldLine == null)
            EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlantActionFinish, id);
        else
            worldLine.ShowUnlockAction(() => EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlantActionFinish, id));
    }

    /// <inheritdoc />
    public override void ShowWorld() => ShowUnlockInfo();

    /// <inheritdoc />
    public override void OnFactory_ResearchChange() => ShowUnlockInfo();

    /// <inheritdoc />
    public override void OnFactory_ResetPlant(int id)
    {
        if (id == plantID)
            ShowUnlockInfo();
    }

    /// <inheritdoc />
    public override void OnFactory_UnlockPlant(int id)
    {
        if (id != plantID || plantInfo == null)
            return;
        if (plantInfo.IsUnlock)
            NewFloorNode?.gameObject.SetActive(false);
        else
            ShowUnlockInfo();
    }

    /// <inheritdoc />
    public override void OnFactory_UnlockPlantActionFinish(int id)
    {
        if (id == plantID || (plantInfo != null && plantInfo.IsNextUnlock))
            ShowUnlockInfo();
    }
}

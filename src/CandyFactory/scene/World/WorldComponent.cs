using Engine.Animation;
using Engine.Scene;
using Factory;

/// <summary>
/// A factory in the scene: its workshop lines, the box line that carries filled boxes away, the
/// pipes along which packs travel to it, the places of the factory widgets and the camera point.
/// Turns the model's events into scene changes.
/// </summary>
public partial class WorldComponent : FactoryComponent, IWorldNode
{
    /// <summary>Boxes on the box line, in the order they were placed.</summary>
    public List<BoxComponent> boxList = [];

    /// <summary>The pool of boxes.</summary>
    public BasePoolComponent? boxPool;

    /// <summary>The play state of each conveyor animation of the box line.</summary>
    public List<AnimationState> animationStateList = [];

    /// <summary>The box line's points: the children of <see cref="BoxPath"/> in child order.</summary>
    public List<Transform> pathList = [];

    /// <summary>The pack path of each workshop, by sort id.</summary>
    public Dictionary<int, List<Transform>> pathDict = [];

    /// <summary>Packs travelling from the workshops to the box line.</summary>
    public List<CandyPackComponent> candyList = [];

    /// <summary>Where the unlock-factory widget stands.</summary>
    public Transform? NewWorldNode;

    /// <summary>Where the reset-factory widget stands.</summary>
    public Transform? ResetWorldNode;

    /// <summary>The unlock-factory sign.</summary>
    public NewWorldComponent? unlockComponent;

    /// <summary>The reset-factory sign.</summary>
    public ResetWorldComponent? resetComponent;

    /// <summary>The parent of the box line's points.</summary>
    public Transform? BoxPath;

    /// <summary>The box template.</summary>
    public GameObject? box;

    /// <summary>The factory's camera point; its up axis is the normal of the camera plane.</summary>
    public Transform? CameraCenterPos;

    /// <summary>The conveyor animations of the box line.</summary>
    public Animation[] conveyList = [];

    /// <summary>The camera's upper scroll limit once every workshop is unlocked.</summary>
    public float maxCameraValue = 140f;

    /// <summary>The sky behind the factory, given to the main camera when the factory is shown.</summary>
    public Engine.Rendering.Color skyColor = new(0.93f, 0.9f, 1f);

    // Whether the boxes of the current showing are placed, so a second show adds none.
    bool boxesPlaced;

    // The box line's conveyors run for one step's time after each step.
    bool boxLineMoving;
    float boxLineStopsIn;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RegEvent<int>(EventEnum.Factory_CollectGold, OnFactory_CollectGold);
        RegEvent<int>(EventEnum.Factory_ResetWorld, OnFactory_ResetWorld);
        RegEvent<int>(EventEnum.Factory_SetItem, OnFactory_SetItem);
        boxPool = BasePoolComponent.Init(box, transform, null);
        foreach (var convey in conveyList)
        {
            var state = convey.defaultState;
            if (state != null)
                animationStateList.Add(state);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        CountDownBoxLine(Engine.Time.GameTime.DeltaTime);
    }

    /// <summary>Binds the scene object to its factory, its workshops, the box path and the pack paths.</summary>
    public void Init(int id)
    {
        worldID = id;
        worldInfo = WorldManager.Instance.GetWorldInfoByWorldID(id);
        for (var i = 0; i < lineList.Length; i++)
        {
            if (worldInfo?.GetPlantInfoBySortID(i + 1) is PlantInfo plant)
                lineList[i].Init(plant, this);
        }
        var table = SceneWidgets.Table;
        unlockComponent = SceneWidgets.FindOrPlace<NewWorldComponent>(this, NewWorldNode, table?.NewWorldComponent ?? default);
        if (worldInfo != null)
            unlockComponent?.Init(worldInfo);
        resetComponent = SceneWidgets.FindOrPlace<ResetWorldComponent>(this, ResetWorldNode, table?.ResetComponent ?? default);
        if (resetComponent != null)
            resetComponent.worldInfo = worldInfo;
        pathList.Clear();
        if (BoxPath != null)
        {
            for (var i = 0; i < BoxPath.childCount; i++)
                pathList.Add(BoxPath.GetChild(i));
        }
        BuildPathDict();
    }

    void IWorldNode.ShowWorld()
    {
        gameObject.SetActive(true);
        ShowWorld();
    }

    void IWorldNode.HideWorld()
    {
        HideWorld();
        gameObject.SetActive(false);
    }

    /// <summary>Places a box on every "Path" and "LoadPath" point (once per showing), stops the box line and refreshes the workshops and the camera.</summary>
    public override void ShowWorld()
    {
        if (!boxesPlaced)
        {
            boxesPlaced = true;
            for (var i = 0; i < pathList.Count; i++)
            {
                var name = pathList[i].name;
                if (name != "Path" && name != "LoadPath")
                    continue;
                var placed = boxPool?.GetNode<BoxComponent>();
                if (placed == null)
                    continue;
                placed.Init(this, pathList[i]);
                boxList.Add(placed);
            }
        }
        SetAnimationMove(false);
        if (Engine.Rendering.Camera.main is { } view)
            view.backgroundColor = skyColor;
        ShowUnlockInfo();
        ResetCameraPos();
        for (var i = 0; i < lineList.Length; i++)
            lineList[i].ShowWorld();
    }

    /// <summary>Hides the widget places, gives the boxes and the travelling packs back; the unlock window's show piece stays.</summary>
    public override void HideWorld()
    {
        unlockComponent?.gameObject.SetActive(false);
        resetComponent?.gameObject.SetActive(false);
        NewWorldNode?.gameObject.SetActive(false);
        ResetWorldNode?.gameObject.SetActive(false);
        boxPool?.RecycleAllNode();
        boxList.Clear();
        boxesPlaced = false;
        candyList.Clear();
        var packs = ConfigManager.GetConfig<CandyPackConfig>();
        if (packs != null)
            FactoryEventFun.RecycleTravellingPacks(packs);
    }

    /// <summary>The unlock place for a locked factory; the reset place once every workshop is open.</summary>
    public void ShowUnlockInfo()
    {
        if (worldInfo == null)
            return;
        if (worldInfo.IsUnlock)
        {
            NewWorldNode?.gameObject.SetActive(false);
            unlockComponent?.gameObject.SetActive(false);
            var finished = worldInfo.GetNextUnlockSortID() == -1;
            ResetWorldNode?.gameObject.SetActive(finished);
            resetComponent?.gameObject.SetActive(finished);
            resetComponent?.RefreshInfo();
            return;
        }
        NewWorldNode?.gameObject.SetActive(true);
        unlockComponent?.gameObject.SetActive(true);
        unlockComponent?.RefreshInfo();
    }

    /// <summary>Runs (true) or stops every conveyor animation of the box line.</summary>
    public void SetAnimationMove(bool move)
    {
        for (var i = 0; i < animationStateList.Count; i++)
            animationStateList[i].speed = move ? 1f : 0f;
    }

    /// <inheritdoc />
    public override void OnFactory_UnlockPlant(int plantID)
    {
        var watched = WorldManager.Instance.WatchWorldInfo;
        if (watched == null || watched.WorldID != worldID || worldInfo == null)
            return;
        var plant = worldInfo.GetPlantInfoByPlantID(plantID);
        if (plant == null || !plant.IsUnlock)
            return;
        var index = plant.SortID - 1;
        if (index >= 0 && index < lineList.Length)
            lineList[index].ShowUnlockAction();
        ResetCameraPos();
    }

    /// <inheritdoc />
    public override void OnFactory_UnlockWorld(int id)
    {
        if (id == worldID)
            ShowUnlockInfo();
    }

    /// <inheritdoc />
    public override void OnFactory_UnlockPlantActionFinish(int plantID)
    {
        if (WorldManager.Instance.CurrentWorldInfo?.WorldID == worldID)
            ShowUnlockInfo();
    }

    void OnFactory_ResetWorld(int id)
    {
        if (id != worldID)
            return;
        HideWorld();
        ShowWorld();
    }

    void OnFactory_CollectGold(int id)
    {
        if (id == worldID)
            LoadingBox()?.CloseLid();
    }

    void OnFactory_SetItem(int sortID)
    {
        var watched = WorldManager.Instance.WatchWorldInfo;
        if (watched != null && watched.WorldID == worldID)
            LoadingBox()?.GetItem(sortID);
    }

    /// <summary>The first box standing at the loading point, or null.</summary>
    public BoxComponent? LoadingBox()
    {
        for (var i = 0; i < boxList.Count; i++)
        {
            if (boxList[i].IsLoadBox)
                return boxList[i];
        }
        return null;
    }
}

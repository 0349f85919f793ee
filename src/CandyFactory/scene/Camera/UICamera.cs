using Engine.Rendering;

/// <summary>
/// The camera that films the pack of a newly unlocked workshop for the unlock window: when a
/// workshop's unlock animation ends, the pack spins 3 units in front of this camera, framed by it,
/// and the unlock window shows what the camera sees. Not the windows' own camera. It draws only
/// while it holds a show piece.
/// </summary>
public class UICamera : BaseMonBehaviour
{
    /// <summary>The name the filmed picture is shown under on window images.</summary>
    public const string PictureName = "UnlockShowPiece";

    /// <summary>The camera last created, or null.</summary>
    public static UICamera? Instance;

    static UICamera() => Engine.Runtime.ProcessState.Join(typeof(UICamera), static () => Instance = null);

    /// <summary>The sort id of the workshop whose pack is shown; 0 = none.</summary>
    public int SortID;

    /// <summary>The pack shown, or null.</summary>
    public Engine.Scene.GameObject? childNode;

    /// <summary>This object's camera, taken at creation.</summary>
    public Camera? ShowCamera;

    int plantID;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        ShowCamera = GetComponent<Camera>();
        if (ShowCamera != null)
            ShowCamera.enabled = false;
        RegEvent<int>(EventEnum.Factory_UnlockPlantActionFinish, OnFactory_UnlockPlantActionFinish);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        ReCycleChild();
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    void OnFactory_UnlockPlantActionFinish(int id)
    {
        var plant = WorldManager.Instance.CurrentWorldInfo?.GetPlantInfoByPlantID(id);
        if (plant == null || !plant.IsUnlock)
            return;
        ShowCarInfo(id);
        UI.Instance.Show<UILock>();
    }

    /// <summary>Puts the workshop's pack before the lens, spinning, and frames it.</summary>
    public void ShowCarInfo(int id)
    {
        ReCycleChild();
        var plant = WorldManager.Instance.CurrentWorldInfo?.GetPlantInfoByPlantID(id);
        if (plant == null)
            return;
        plantID = id;
        SortID = plant.SortID;
        var size = FactoryEventFun.Instance.CreateUnlockItem(id, transform, out childNode);
        if (ShowCamera == null)
            return;
        if (size > 0f)
            ShowCamera.orthographicSize = size;
        ShowCamera.enabled = childNode != null;
    }

    /// <summary>Gives the shown pack back to its pool and stops filming.</summary>
    public void ReCycleChild()
    {
        if (ShowCamera != null)
            ShowCamera.enabled = false;
        if (SortID == 0)
            return;
        SortID = 0;
        FactoryEventFun.Instance.ReCycleUnlockItem(plantID, childNode);
        childNode = null;
    }
}

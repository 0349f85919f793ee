using Engine.Scene;

/// <summary>
/// The scene side of a workshop: its model, its factory, what it shows unlocked and locked, and
/// the nodes where its widgets stand.
/// </summary>
public abstract class BasePlantComponent : BaseMonBehaviour
{
    /// <summary>The workshop's id (its table ID).</summary>
    public int plantID;

    /// <summary>The workshop model.</summary>
    public PlantInfo? plantInfo;

    /// <summary>The factory scene component.</summary>
    public WorldComponent? worldComponent;

    /// <summary>The content shown while unlocked.</summary>
    public Transform? show;

    /// <summary>The placeholder shown while locked.</summary>
    public Transform? hide;

    /// <summary>Where the workshop widget stands.</summary>
    public Transform? PlantInfoNode;

    /// <summary>Where the unlock widget stands.</summary>
    public Transform? NewFloorNode;

    /// <summary>A factory reset touched this workshop.</summary>
    public abstract void OnFactory_ResetPlant(int id);

    /// <summary>Levels or research changed.</summary>
    public abstract void OnFactory_ResearchChange();

    /// <summary>A workshop was unlocked or its countdown started.</summary>
    public abstract void OnFactory_UnlockPlant(int id);

    /// <summary>A workshop's unlock effect ended.</summary>
    public abstract void OnFactory_UnlockPlantActionFinish(int id);

    /// <summary>Binds the line to its workshop and factory.</summary>
    public abstract void Init(PlantInfo info, WorldComponent world);

    /// <summary>Shows the workshop's state.</summary>
    public abstract void ShowWorld();

    /// <summary>Hides both widget places.</summary>
    public virtual void HideWorld()
    {
        PlantInfoNode?.gameObject.SetActive(false);
        NewFloorNode?.gameObject.SetActive(false);
    }
}

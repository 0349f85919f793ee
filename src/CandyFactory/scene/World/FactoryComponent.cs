/// <summary>The scene side of a factory: its id, its model and its workshop lines in sort-id order.</summary>
public abstract class FactoryComponent : BaseMonBehaviour
{
    /// <summary>The factory's id.</summary>
    public int worldID;

    /// <summary>The factory model, set by Init.</summary>
    public WorldInfo? worldInfo;

    /// <summary>Every workshop line below the factory, inactive ones included; element i shows sort id i + 1.</summary>
    public PlantComponent[] lineList = [];

    /// <summary>The factory's id.</summary>
    public int WorldID => worldID;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RegEvent<int>(EventEnum.Factory_UnlockPlant, OnFactory_UnlockPlant);
        RegEvent<int>(EventEnum.Factory_UnlockWorld, OnFactory_UnlockWorld);
        RegEvent<int>(EventEnum.Factory_UnlockPlantActionFinish, OnFactory_UnlockPlantActionFinish);
        lineList = GetComponentsInChildren<PlantComponent>(true);
    }

    /// <summary>A workshop was unlocked (or its countdown started).</summary>
    public abstract void OnFactory_UnlockPlant(int plantID);

    /// <summary>A factory was unlocked (or its countdown started).</summary>
    public abstract void OnFactory_UnlockWorld(int worldID);

    /// <summary>A workshop's unlock effect ended.</summary>
    public abstract void OnFactory_UnlockPlantActionFinish(int plantID);

    /// <summary>Fills the scene when the factory is shown.</summary>
    public abstract void ShowWorld();

    /// <summary>Empties the scene when the factory is hidden.</summary>
    public abstract void HideWorld();
}

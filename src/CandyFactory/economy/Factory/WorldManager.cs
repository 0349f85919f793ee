/// <summary>
/// Builds every factory from the tables at start and drives them each frame. It keeps the current
/// factory (the unlocked one being played) and the watched one (where the view is; a locked factory
/// can be watched beside the current one). Handles LastScene, NextScene and Factory_UnlockWorld;
/// emits ChangeCurrentWorld.
/// </summary>
public partial class WorldManager : Singleton<WorldManager>
{
    readonly Dictionary<int, WorldInfo> worldDict = [];
    readonly List<WorldInfo> worldList = [];
    WorldInfo? currentWorldInfo;
    WorldInfo? watchWorldInfo;
    int allWorkShopCount;
    int nextDueScene;

    /// <summary>
    /// Set by the scene before assets load: finds or builds a factory's scene object. The model
    /// never builds scene objects itself.
    /// </summary>
    public Func<WorldInfo, IWorldNode?>? LoadWorldNode;

    /// <summary>The factories in the order their ids first appear in the workshop table.</summary>
    public IReadOnlyList<WorldInfo> WorldList => worldList;

    /// <summary>The first factory, or null when the tables hold none.</summary>
    public WorldInfo? FirstFactoryInfo => worldList.Count > 0 ? worldList[0] : null;

    /// <summary>The factory being played; setting it shows it, hides the others and emits ChangeCurrentWorld.</summary>
    public WorldInfo? CurrentWorldInfo
    {
        get => currentWorldInfo;
        set
        {
            if (value == null)
                return;
            if (value == currentWorldInfo)
            {
                value.ShowWorld();
                return;
            }
            currentWorldInfo = value;
            for (var i = 0; i < worldList.Count; i++)
            {
                if (worldList[i] == value)
                    worldList[i].ShowWorld();
                else
                    worldList[i].HideWorld();
            }
            EventManager.Instance.EmitEvent(EventEnum.ChangeCurrentWorld);
        }
    }

    /// <summary>The factory the view is on; an unlocked one becomes current, a locked one is only shown.</summary>
    public WorldInfo? WatchWorldInfo
    {
        get => watchWorldInfo;
        set
        {
            if (value == null || value == watchWorldInfo)
                return;
            var previous = watchWorldInfo;
            watchWorldInfo = value;
            if (value.IsUnlock)
                CurrentWorldInfo = value;
            else
                value.ShowWorld();
            // A locked factory that was only watched is hidden when the view moves on.
            if (previous != null && previous != value && previous != currentWorldInfo)
                previous.HideWorld();
        }
    }

    /// <summary>Builds the factories from the workshop and factory tables, registers the handlers and fills the Connector.</summary>
    public override void Init()
    {
        Log("WorldManager init");
        BuildWorlds();
        RegEvent(EventEnum.LastScene, OnLastScene);
        RegEvent(EventEnum.NextScene, OnNextScene);
        RegEvent<int>(EventEnum.Factory_UnlockWorld, OnFactory_UnlockWorld);
        FillConnector();
    }

    /// <summary>The factory with the id, or null.</summary>
    public WorldInfo? GetWorldInfoByWorldID(int worldID) => worldDict.TryGetValue(worldID, out var world) ? world : null;

    /// <summary>The row count of the whole workshop table.</summary>
    public int GetAllWorkShopCount() => allWorkShopCount;

    /// <summary>Gold per second of every unlocked workshop in every factory.</summary>
    public double GetAllWorkSpeed()
    {
        var sum = 0d;
        for (var i = 0; i < worldList.Count; i++)
            sum += worldList[i].GetAllWorkSpeed();
        return sum;
    }

    /// <summary>Unlocked workshops in all factories.</summary>
    public int GetAllUnlockPlantCount()
    {
        var count = 0;
        for (var i = 0; i < worldList.Count; i++)
            count += worldList[i].GetUnlockPlantCount();
        return count;
    }

    /// <summary>Unlocked factories.</summary>
    public int GetUnlockWorldCount()
    {
        var count = 0;
        for (var i = 0; i < worldList.Count; i++)
        {
            if (worldList[i].IsUnlock)
                count++;
        }
        return count;
    }

    /// <summary>
    /// The factory the start shows (the last unlocked one) finds or builds its scene object now;
    /// the others are put off, built one a frame once playing (<see cref="OnUpdate"/>) or the
    /// moment one is asked for, so the first picture of the factory comes sooner.
    /// </summary>
    public void LoadScene()
    {
        var shown = LastUnlocked() ?? FirstFactoryInfo;
        for (var i = 0; i < worldList.Count; i++)
        {
            if (worldList[i] == shown)
                worldList[i].LoadScene();
            else
                worldList[i].DeferScene();
        }
        nextDueScene = 0;
    }

    /// <summary>Watches (and so plays) the last unlocked factory.</summary>
    public void ShowLoadScene()
    {
        var shown = LastUnlocked();
        if (shown != null)
            WatchWorldInfo = shown;
        else
            ErrLog("no factory is unlocked; there is nothing to show");
    }

    WorldInfo? LastUnlocked()
    {
        for (var i = worldList.Count - 1; i >= 0; i--)
        {
            if (worldList[i].IsUnlock)
                return worldList[i];
        }
        return null;
    }

    /// <summary>Every frame in Battle: one put-off scene object built, then each factory's accrual and countdowns.</summary>
    public void OnUpdate()
    {
        BuildDueScene();
        for (var i = 0; i < worldList.Count; i++)
            worldList[i].OnUpdate();
    }

    // One factory's scene object a frame: each is a few milliseconds, too many for one frame together.
    void BuildDueScene()
    {
        while (nextDueScene < worldList.Count)
        {
            var world = worldList[nextDueScene++];
            if (world.IsSceneDue)
            {
                world.BuildDueScene();
                return;
            }
        }
    }

    void OnLastScene() => WatchNeighbour(-1);

    void OnNextScene() => WatchNeighbour(1);

    void WatchNeighbour(int step)
    {
        if (watchWorldInfo == null)
            return;
        var neighbour = GetWorldInfoByWorldID(watchWorldInfo.WorldID + step);
        if (neighbour != null)
            WatchWorldInfo = neighbour;
    }

    // Also emitted when a countdown merely starts; only an open factory is switched to.
    void OnFactory_UnlockWorld(int worldID)
    {
        var world = GetWorldInfoByWorldID(worldID);
        if (world == null || !world.IsUnlock)
            return;
        WatchWorldInfo = world;
        CurrentWorldInfo = world;
    }
}

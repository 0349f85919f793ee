using Achievement;
using Factory;
using Research;

/// <summary>
/// The factory of the game: the base factory with its workshops, its scene object, its
/// achievements and its research list. Emits TaskValueChange after an unlock, besides the base events.
/// </summary>
public class WorldInfo : BaseWorldInfo
{
    IWorldNode? node;
    bool sceneDue;

    /// <summary>
    /// The factory's scene object; null until <see cref="LoadScene"/> found or built one. One whose
    /// building was put off (<see cref="DeferScene"/>) is built the moment it is asked for.
    /// </summary>
    public IWorldNode? worldNode
    {
        get
        {
            BuildDueScene();
            return node;
        }
    }

    /// <summary>Whether the scene object is still to be built (put off at start).</summary>
    public bool IsSceneDue => sceneDue;

    /// <summary>The factory's achievements.</summary>
    public readonly AchievementMgr achievementMgr;

    /// <summary>The factory's research list.</summary>
    public readonly ResearchWorldManager researchManager;

    /// <summary>The factory of the row with its workshops, given in table order.</summary>
    public WorldInfo(List<WorkShopConfigInfo> workShops, FactoryConfigInfo configInfo)
        : base(configInfo)
    {
        for (var i = 0; i < workShops.Count; i++)
        {
            var row = workShops[i];
            var plant = new PlantInfo(row, this, i + 1);
            if (!dict.TryAdd(row.ID, plant))
            {
                ErrLog("workshop id " + row.ID + " appears twice in the workshop table; the later row is left out");
                continue;
            }
            plantList.Add(plant);
        }
        achievementMgr = new AchievementMgr(configInfo.ID);
        researchManager = new ResearchWorldManager(this);
    }

    /// <summary>The workshop table's row count, the same for every factory.</summary>
    public override int GetAllWorkShopCount() => WorldManager.Instance.GetAllWorkShopCount();

    /// <summary>True unless this is the current factory, whose lines gather through their products.</summary>
    public override bool CanTimer() => WorldManager.Instance.CurrentWorldInfo != this;

    /// <inheritdoc />
    public override bool UnlockFactory(bool passCheckMoney)
    {
        var result = base.UnlockFactory(passCheckMoney);
        if (isUnlock.Data)
            EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        return result;
    }

    /// <inheritdoc />
    public override bool UnlockPassTime()
    {
        var result = base.UnlockPassTime();
        if (isUnlock.Data)
            EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        return result;
    }

    /// <summary>
    /// Finds or builds the factory's scene object through the loader the scene registers with the
    /// world manager, and keeps it. Without a loader the factory has no scene object.
    /// </summary>
    public void LoadScene()
    {
        sceneDue = false;
        var loader = WorldManager.Instance.LoadWorldNode;
        if (loader == null)
        {
            Log("no scene loader is registered; factory " + WorldID + " has no scene object");
            return;
        }
        node = loader(this);
    }

    /// <summary>
    /// Puts off building the scene object until it is first asked for, or until the world manager
    /// builds it a few frames into play: the start need not wait for factories it does not show.
    /// </summary>
    public void DeferScene() => sceneDue = true;

    /// <summary>Builds the put-off scene object now, hidden unless this factory is played or watched.</summary>
    public void BuildDueScene()
    {
        if (!sceneDue)
            return;
        LoadScene();
        var worlds = WorldManager.Instance;
        if (worlds.CurrentWorldInfo != this && worlds.WatchWorldInfo != this)
            node?.HideWorld();
    }

    /// <summary>Shows the factory's scene object, building it first when it was put off.</summary>
    public void ShowWorld() => worldNode?.ShowWorld();

    /// <summary>Hides the factory's scene object (one not built yet is built hidden).</summary>
    public void HideWorld() => node?.HideWorld();

    /// <summary>Every workshop unlocked at the highest level (debug).</summary>
    public void SetMax()
    {
        for (var i = 0; i < plantList.Count; i++)
            plantList[i].SetMax();
    }
}

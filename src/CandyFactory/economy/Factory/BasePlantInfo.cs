using System.Globalization;
using Factory;

/// <summary>
/// A workshop: one production line of a factory. It keeps what the player owns of it (unlocked,
/// level 1 to 25, stage 0 or 1, a running unlock countdown) and answers its prices, its gold per
/// second and its workers. Every price and value grows by a power of ten per workshop number
/// (<see cref="GetNumberID"/>). Emits Factory_UnlockPlant, Factory_ResearchChange and Factory_ResetPlant.
/// </summary>
public abstract partial class BasePlantInfo : LogClass
{
    /// <summary>The highest stage.</summary>
    public const int MAXSTAGE = 1;

    /// <summary>The highest level.</summary>
    public const int MAXLEVEL = 25;

    /// <summary>The owning factory.</summary>
    protected readonly BaseWorldInfo worldInfo;

    /// <summary>The workshop's row.</summary>
    protected readonly WorkShopConfigInfo configInfo;

    /// <summary>0, or 1 once staged up.</summary>
    protected readonly SaveIntData stage;

    /// <summary>1 to 25.</summary>
    protected readonly SaveIntData valueLevel;

    /// <summary>The workshop's own unlock flag (<see cref="IsUnlock"/> also asks the factory).</summary>
    protected readonly SaveBoolData isUnlock;

    /// <summary>The end of a running unlock countdown in local-clock ticks; 0 when none runs.</summary>
    protected readonly SaveLongData endUnlockTime;

    /// <summary>The position in the factory, from 1 in table order.</summary>
    protected readonly int sortID = -1;

    /// <summary>The levels from which one more worker stands on the line.</summary>
    protected readonly int[] worksAddList = [1, 5, 10, 15, 20, 25];

    /// <summary>The per-level figures.</summary>
    protected readonly WorkLevelSpeed? workLevelSpeed;

    /// <summary>A workshop of the factory at the given position; reads its stored state.</summary>
    protected BasePlantInfo(WorkShopConfigInfo configInfo, BaseWorldInfo worldInfo, int sortID)
    {
        this.configInfo = configInfo;
        this.worldInfo = worldInfo;
        this.sortID = sortID;
        var keyFormat = GetSaveKey();
        stage = new SaveIntData(Key(keyFormat, "stage"), 0);
        valueLevel = new SaveIntData(Key(keyFormat, "valueLevel"), 1);
        isUnlock = new SaveBoolData(Key(keyFormat, "isUnlock"), false);
        endUnlockTime = SaveLongData.Moment(Key(keyFormat, "endUnlockTime"), 0L);
        workLevelSpeed = ConfigManager.GetConfig<WorkLevelSpeed>();
    }

    /// <summary>The workshop id, unique across all factories.</summary>
    public int PlantID => configInfo.ID;

    /// <summary>The owning factory's id.</summary>
    public int WorldID => worldInfo.WorldID;

    /// <summary>The position in the factory, from 1.</summary>
    public int SortID => sortID;

    /// <summary>The workshop's row.</summary>
    public WorkShopConfigInfo Config => configInfo;

    /// <summary>The level, 1 to 25.</summary>
    public int ValueLevel => valueLevel.Data;

    /// <summary>The stage, 0 or 1.</summary>
    public int Stage => stage.Data;

    /// <summary>Unlocked for the player: the factory and the workshop both are.</summary>
    public bool IsUnlock => worldInfo.IsUnlock && isUnlock.Data;

    /// <summary>Paid for and counting down.</summary>
    public bool IsWaitUnlock => !IsUnlock && endUnlockTime.Data > 0;

    /// <summary>Seconds until the countdown ends; negative once it has passed.</summary>
    public double LeftUnlockTime => UnlockCountdown.LeftSeconds(endUnlockTime.Data);

    /// <summary>Workers on the line: by level while unlocked, else 0.</summary>
    public int WorkerCount => IsUnlock ? GetWorkerCountByLevel(valueLevel.Data) : 0;

    /// <summary>Whether this is the next workshop the factory offers to unlock.</summary>
    public bool IsNextUnlock => worldInfo.GetNextUnlockSortID() == sortID;

    /// <summary>"WorkShop_{id}_{0}": the key format, filled with each value's name.</summary>
    public string GetSaveKey() => string.Format(CultureInfo.InvariantCulture, "WorkShop_{0}", configInfo.ID) + "_{0}";

    /// <summary>The workshop's number: its id plus the factory's resets times the workshop table's row count.</summary>
    public int GetNumberID() => configInfo.ID + worldInfo.ResetCount * worldInfo.GetAllWorkShopCount();

    /// <summary>Gold per second now, while unlocked for the player; else 0.</summary>
    public double GetAllWorkSpeed() => IsUnlock ? GetGoldValue(0) : 0d;

    /// <summary>How many entries of <see cref="worksAddList"/> the level has reached.</summary>
    public int GetWorkerCountByLevel(int level)
    {
        var count = 0;
        foreach (var from in worksAddList)
        {
            if (from <= level)
                count++;
        }
        return count;
    }

    /// <summary>Seconds of the row's unlock countdown; 0 when it has none.</summary>
    public int GetWaitUnlockTimeSec() => configInfo.UnlockTime > 0 ? configInfo.UnlockTime * 60 : 0;

    /// <summary>
    /// The product's worth for a line's time per product, rounded to a whole number with halves
    /// to the even neighbour, added to the factory's gathered gold. Returns the amount added.
    /// </summary>
    public double CollectOnceGold(float time)
    {
        var gold = Math.Round(GetGoldValue(0) * time, MidpointRounding.ToEven);
        worldInfo.AddCollectGold(gold);
        return gold;
    }

    /// <summary>A reset of the factory: level 1, and only the first workshop stays unlocked; the stage and a countdown stay.</summary>
    public void FactoryReset()
    {
        valueLevel.SetValue(1);
        isUnlock.SetValue(sortID == 1);
    }

    /// <summary>Unlocks the workshop and puts it at the highest level (debug).</summary>
    public void SetMax()
    {
        if (!isUnlock.Data)
        {
            isUnlock.SetValue(true);
            EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, configInfo.ID);
        }
        valueLevel.SetValue(MAXLEVEL);
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResearchChange);
    }

    static string Key(string format, string name) => string.Format(CultureInfo.InvariantCulture, format, name);
}

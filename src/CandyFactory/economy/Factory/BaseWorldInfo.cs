using System.Globalization;
using Engine.Time;
using Factory;

/// <summary>
/// A factory: its row of workshops, its own unlock with a countdown, its resets and the gold its
/// workshops gathered that the player has not collected yet. A factory that is not the current
/// one gathers once a second by itself; the current one gathers through its lines' products.
/// Emits Factory_UnlockWorld and Factory_ResetWorld.
/// </summary>
public abstract partial class BaseWorldInfo : LogClass
{
    /// <summary>The workshops by id.</summary>
    protected readonly Dictionary<int, BasePlantInfo> dict = [];

    /// <summary>The workshops in table order ("first" and "last" follow it).</summary>
    protected readonly List<BasePlantInfo> plantList = [];

    /// <summary>The factory's row.</summary>
    protected readonly FactoryConfigInfo configInfo;

    /// <summary>The end of a running unlock countdown in local-clock ticks; 0 when none runs.</summary>
    protected readonly SaveLongData endUnlockTime;

    /// <summary>How often the factory was reset.</summary>
    protected readonly SaveIntData resetCount;

    /// <summary>The factory's unlock flag; factory 1 starts unlocked.</summary>
    protected readonly SaveBoolData isUnlock;

    /// <summary>Gathered gold not collected yet.</summary>
    protected readonly SaveDoubleData collectGold;

    /// <summary>Frame time gathered toward the next second of production.</summary>
    protected float currentTime;

    /// <summary>A factory of the row; reads its stored state. The subclass adds the workshops.</summary>
    protected BaseWorldInfo(FactoryConfigInfo configInfo)
    {
        this.configInfo = configInfo;
        var keyFormat = GetSaveKey();
        endUnlockTime = SaveLongData.Moment(Key(keyFormat, "endUnlockTime"), 0L);
        resetCount = new SaveIntData(Key(keyFormat, "resetCount"), 0);
        isUnlock = new SaveBoolData(Key(keyFormat, "isUnlock"), configInfo.ID == 1);
        collectGold = new SaveDoubleData(Key(keyFormat, "collectGold"), 0d);
    }

    /// <summary>The factory id.</summary>
    public int WorldID => configInfo.ID;

    /// <summary>The factory's row.</summary>
    public FactoryConfigInfo Config => configInfo;

    /// <summary>Whether this is the starting factory.</summary>
    public bool IsFirstFactory => configInfo.ID == 1;

    /// <summary>The first workshop in table order, or null for a factory without workshops.</summary>
    public BasePlantInfo? FirstWorkShop => plantList.Count > 0 ? plantList[0] : null;

    /// <summary>The workshops in table order.</summary>
    public IReadOnlyList<BasePlantInfo> PlantList => plantList;

    /// <summary>How often the factory was reset.</summary>
    public int ResetCount => resetCount.Data;

    /// <summary>The stored unlock flag.</summary>
    public bool IsUnlock => isUnlock.Data;

    /// <summary>Paid for and counting down.</summary>
    public bool IsWaitUnlock => !isUnlock.Data && endUnlockTime.Data > 0;

    /// <summary>Seconds until the countdown ends; negative once it has passed.</summary>
    public double LeftUnlockTime => UnlockCountdown.LeftSeconds(endUnlockTime.Data);

    /// <summary>Gathered gold not collected yet.</summary>
    public double CollectGold => collectGold.Data;

    /// <summary>"FactoryInfo_{id}_{0}": the key format, filled with each value's name.</summary>
    public string GetSaveKey() => string.Format(CultureInfo.InvariantCulture, "FactoryInfo_{0}", configInfo.ID) + "_{0}";

    /// <summary>Whether the factory gathers by itself once a second.</summary>
    public abstract bool CanTimer();

    /// <summary>The row count of the whole workshop table, which every workshop number depends on.</summary>
    public abstract int GetAllWorkShopCount();

    /// <summary>
    /// Every frame: an open factory books one second of production once a second of frame time has
    /// gathered (when it gathers by itself) and runs its workshops' countdowns; a locked one opens
    /// when its countdown has passed.
    /// </summary>
    public virtual void OnUpdate()
    {
        if (isUnlock.Data)
        {
            if (CanTimer())
            {
                currentTime += GameTime.DeltaTime;
                if (currentTime >= 1f)
                {
                    currentTime -= 1f;
                    collectGold.SetValue(collectGold.Data + SumGoldValues());
                }
            }
            for (var i = 0; i < plantList.Count; i++)
                plantList[i].OnUpdate();
            return;
        }
        if (!UnlockCountdown.TryFinish(isUnlock, endUnlockTime, GetWaitUnlockTimeSec()))
            return;
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, configInfo.ID);
        UnlockFirstWorkShop();
    }

    /// <summary>Adds to the gathered gold.</summary>
    public bool AddCollectGold(double gold)
    {
        collectGold.SetValue(collectGold.Data + gold);
        return true;
    }

    /// <summary>Moves the gathered gold to the wallet; false when there is none.</summary>
    public bool CollectAllGold()
    {
        var gold = collectGold.Data;
        if (!(gold > 0))
            return false;
        PlayerManager.Instance.AddGold(gold);
        collectGold.SetValue(0d);
        return true;
    }

    double SumGoldValues()
    {
        var sum = 0d;
        for (var i = 0; i < plantList.Count; i++)
            sum += plantList[i].GetGoldValue(0);
        return sum;
    }

    /// <summary>Entering Open always unlocks the first workshop for free.</summary>
    protected void UnlockFirstWorkShop() => FirstWorkShop?.UnlockWorkShop(true);

    static string Key(string format, string name) => string.Format(CultureInfo.InvariantCulture, format, name);
}

using Engine.Diagnostics;
using Factory;

/// <summary>One waiting gift. Its gold is fixed when it is made: a gift made while production was low stays small.</summary>
public class GiftInfo
{
    /// <summary>Factor of a gift box's reward after a rewarded advert.</summary>
    public const float NORMALGIFTADRATIO = 10.0f;

    /// <summary>Seconds of production of a gift box: from the first, up to the second exclusive.</summary>
    public readonly int[] NormalGiftList;

    /// <summary>Seconds of production of a production bonus: from the first, up to the second exclusive.</summary>
    public readonly int[] GiftGoldTimeList;

    /// <summary>The kind.</summary>
    public readonly GiftType type;

    /// <summary>The gold amount.</summary>
    public readonly double reward;

    /// <summary>Reserved; nothing sets it.</summary>
    public string message = "";

    /// <summary>The tip of a news gift.</summary>
    public readonly TipNewConfigInfo? newConfigInfo;

    /// <summary>Makes a gift of a kind, drawing its amount or tip from <paramref name="random"/>.</summary>
    public GiftInfo(GiftType type, System.Random random)
    {
        NormalGiftList = [3, 30];
        GiftGoldTimeList = [10, 90];
        this.type = type;
        switch (type)
        {
            case GiftType.New:
                newConfigInfo = RandomTip(random);
                break;
            case GiftType.GoldProduct:
                reward = WorldManager.Instance.GetAllWorkSpeed() * random.Next(GiftGoldTimeList[0], GiftGoldTimeList[1]);
                break;
            case GiftType.Gift:
                reward = WorldManager.Instance.GetAllWorkSpeed() * random.Next(NormalGiftList[0], NormalGiftList[1]);
                break;
            default:
                EngineLog.Info("not find type:" + type);
                break;
        }
    }

    /// <summary>The gold it pays.</summary>
    public double GetReward() => reward;

    /// <summary>The gold a gift box pays after a rewarded advert.</summary>
    public double GetADReward() => reward * NORMALGIFTADRATIO;

    static TipNewConfigInfo? RandomTip(System.Random random)
    {
        var table = ConfigManager.GetConfig<TipNewConfig>();
        if (table == null || table.tableList.Count == 0)
        {
            LogClass.WarnLog("the tip table has no rows; the news gift shows no tip", nameof(GiftInfo));
            return null;
        }
        return table.tableList[random.Next(table.tableList.Count)];
    }
}

namespace Store;

/// <summary>
/// The store: rows that sell, for diamonds, gold worth some seconds of production
/// (<see cref="StoreType.GetTimeMoney"/>) or the production boost for some seconds
/// (<see cref="StoreType.TimeSpeedUp"/>). It has no state of its own: a purchase acts through
/// the wallet and the buffs. The store window calls <see cref="Purchase"/>.
/// </summary>
public class StoreManager : Singleton<StoreManager>
{
    /// <summary>The production factor of a speed-up row: the boost buff's doubling.</summary>
    public const float PRODUCTRATIO = 2.0f;

    /// <summary>The ids of every row of a type, in table order, in a new list.</summary>
    public List<int> GetStoreList(StoreType type)
    {
        var ids = new List<int>();
        var table = ConfigManager.GetConfig<StoreConfig>();
        if (table == null)
            return ids;
        foreach (var row in table.tableList)
        {
            if (row.StoreType == type)
                ids.Add(row.ID);
        }
        return ids;
    }

    /// <summary>The first row with the id, or null.</summary>
    public StoreConfigInfo? GetStoreInfo(int id)
    {
        var table = ConfigManager.GetConfig<StoreConfig>();
        if (table == null)
            return null;
        foreach (var row in table.tableList)
        {
            if (row.ID == id)
                return row;
        }
        return null;
    }

    /// <summary>The gold a money row would give now: its seconds of the current production rate.</summary>
    public double GetTimeMoney(StoreConfigInfo row) => Connector.Instance.ProduceSpeedSec() * row.Value;

    /// <summary>
    /// Buys a row: tests the wallet for the price (telling the player when it is short), takes the
    /// price, then gives the boost time (with "purchase succeeds") or the gold. False when the row
    /// does not exist, sells nothing, or the wallet is short; nothing changes then.
    /// </summary>
    public bool Purchase(int id)
    {
        var row = GetStoreInfo(id);
        if (row == null)
        {
            ErrLog("no store row with id:" + id);
            return false;
        }
        if (row.StoreType != StoreType.TimeSpeedUp && row.StoreType != StoreType.GetTimeMoney)
        {
            // Taking the price for a row that gives nothing would lose the player's diamonds.
            ErrLog("store row " + id + " sells nothing (StoreType " + row.StoreType + "); nothing was bought");
            return false;
        }
        var connector = Connector.Instance;
        if (!connector.CheckEnoughCount(row.PrizeType, row.Prize, true))
            return false;
        // The price is taken in the currency it was tested in.
        connector.AddPrize(row.PrizeType, -row.Prize);
        switch (row.StoreType)
        {
            case StoreType.TimeSpeedUp:
                BuffManager.Instance.AddBuffTime(BuffType.Boost, row.Value);
                MessageRequests.Show("purchase succeeds");
                break;
            case StoreType.GetTimeMoney:
                connector.AddGold(GetTimeMoney(row));
                break;
        }
        return true;
    }
}

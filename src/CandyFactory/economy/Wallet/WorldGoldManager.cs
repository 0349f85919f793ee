using System.Globalization;

/// <summary>
/// The wallet's storage: the gold and diamond balances of one world number. The game makes one,
/// with world number 0, that serves every factory. It never refuses a spend: callers test first.
/// Its two values emit GoldChange and DiamondChange; <see cref="AddGold"/> emits GetGold.
/// </summary>
public class WorldGoldManager : LogClass
{
    readonly SaveDoubleData gold;
    readonly SaveIntData diamond;
    readonly int worldID;

    /// <summary>Binds the two balances to the keys of the world number and reads them.</summary>
    public WorldGoldManager(int worldID)
    {
        Log("PlayerManager init");
        this.worldID = worldID;
        // A stored balance that is NaN, infinite or negative is refused at read (kept aside, logged).
        gold = new SaveDoubleData(Key("Player_Gold_World_{0}"), 0d, EventEnum.GoldChange, 0d, double.MaxValue);
        diamond = new SaveIntData(Key("Player_Diamond_World_{0}"), 0, EventEnum.DiamondChange, 0, int.MaxValue);
    }

    /// <summary>The number that enters the two keys.</summary>
    public int WorldID => worldID;

    /// <summary>The gold balance.</summary>
    public double Gold => gold.Data;

    /// <summary>The diamond balance.</summary>
    public int Diamond => diamond.Data;

    /// <summary>Adds gold (negative spends), then emits GetGold with the amount, also when it is 0.</summary>
    public void AddGold(double addGold)
    {
        // One bad figure must not wipe the balance: NaN would stay NaN for ever.
        if (double.IsNaN(addGold))
        {
            ErrLog("AddGold with a value that is not a number; the balance is kept");
            return;
        }
        // An infinite spend (a price past the largest number) would leave NaN: refuse it.
        if (double.IsNegativeInfinity(addGold))
        {
            ErrLog("AddGold with an infinite spend; the balance is kept");
            return;
        }
        // Saturating, so a balance past the largest number stays a number: the save keeps it and
        // infinite prices stay out of reach instead of turning the balance into NaN.
        var sum = gold.Data + addGold;
        if (double.IsPositiveInfinity(sum))
            sum = double.MaxValue;
        gold.SetValue(sum);
        EventManager.Instance.EmitEvent(EventEnum.GetGold, addGold);
    }

    /// <summary>Adds diamonds (negative spends).</summary>
    public void AddDiamond(int addDiamond)
    {
        // Saturating, so a large reward cannot wrap the balance round to a negative one.
        var sum = (long)diamond.Data + addDiamond;
        diamond.SetValue((int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }

    string Key(string format) => string.Format(CultureInfo.InvariantCulture, format, worldID);
}

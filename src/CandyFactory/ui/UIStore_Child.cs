using System.Globalization;
using Engine.UI;
using MathSelf;
using Store;

/// <summary>
/// One offer of the store: what it gives (gold worth some seconds of production, or the boost for
/// some time), for how long, and its price. Bought through the store's own purchase, which takes
/// the price in the row's currency.
/// </summary>
public class UIStore_Child : ListView_Child<int>
{
    /// <summary>The seconds the row is worth, as "5m", "1h" or "1d".</summary>
    public Text? lb_time;

    /// <summary>The price.</summary>
    public Text? lb_prize;

    /// <summary>The gold it gives, or the boost's factor.</summary>
    public Text? lb_value;

    /// <summary>The row shown.</summary>
    public StoreConfigInfo? storeConfigInfo;

    readonly FigureText prizeText = new(), timeText = new(), valueText = new();

    /// <summary>Fills the row from its store id.</summary>
    public override void RefreshInfo(int info)
    {
        base.RefreshInfo(info);
        storeConfigInfo = StoreManager.Instance.GetStoreInfo(info);
        var row = storeConfigInfo;
        if (row == null)
            return;
        // The same figures as last time keep their texts: showing the store again makes nothing.
        if (prizeText.Changed(lb_prize, null, row.Prize))
            lb_prize!.text = row.Prize.ToString(CultureInfo.InvariantCulture);
        if (timeText.Changed(lb_time, null, row.Value))
            lb_time!.text = DurationText(row.Value, lb_time.text);
        var speedUp = row.StoreType == StoreType.TimeSpeedUp;
        var value = speedUp ? StoreManager.PRODUCTRATIO : StoreManager.Instance.GetTimeMoney(row);
        if (valueText.Changed(lb_value, null, value, speedUp ? 1d : 0d))
        {
            lb_value!.text = speedUp
                ? "x" + ((int)StoreManager.PRODUCTRATIO).ToString(CultureInfo.InvariantCulture)
                : new BigNumber(value).ToValue(false);
        }
    }

    /// <summary>
    /// Whole days ("1d") from a day up, whole hours ("1h") from an hour, whole minutes ("5m") from a
    /// minute; below a minute the label keeps <paramref name="current"/>.
    /// </summary>
    public static string DurationText(int seconds, string current)
    {
        const int Minute = 60, Hour = 3600, Day = 86400;
        if (seconds >= Day)
            return (seconds / Day).ToString(CultureInfo.InvariantCulture) + "d";
        if (seconds >= Hour)
            return (seconds / Hour).ToString(CultureInfo.InvariantCulture) + "h";
        if (seconds >= Minute)
            return (seconds / Minute).ToString(CultureInfo.InvariantCulture) + "m";
        return current;
    }

    /// <summary>"btnBuy" buys the row; a short wallet says so and buys nothing. The store stays open.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnBuy" || storeConfigInfo == null)
            return;
        if (!StoreManager.Instance.Purchase(storeConfigInfo.ID))
            return;
        SystemManager.Instance.PlayButtonVibrate();
        if (storeConfigInfo.StoreType == StoreType.GetTimeMoney)
            RewardEffect.Gold(transform);
    }
}

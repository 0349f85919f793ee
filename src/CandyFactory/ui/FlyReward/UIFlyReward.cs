using System.Globalization;
using Engine.Scene;
using Engine.UI;
using MathSelf;

/// <summary>
/// The flying reward's offer: a lump of gold or a timed buff for watching an advert. Each showing
/// is one offer, paid at most once however many adverts complete for it (a second click, a late
/// completion after the window was closed). Closing the window, taken or not, lets the next
/// flying reward count its minute.
/// </summary>
public class UIFlyReward : BaseUI, IWindow<FlyRewardType>
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIFlyReward";

    /// <summary>The language key of a buff's duration ("{0}s").</summary>
    public const string SecondsKey = "UIFlyReward_Seconds";

    /// <summary>The kind offered.</summary>
    public FlyRewardType currentType = FlyRewardType.None;

    /// <summary>One panel per kind, each optional; the first four hold a label "lb_money".</summary>
    public GameObject? Coin, AutoCollect, Boost, Speed, AddItem;

    /// <summary>The offer of the current showing, once its advert was asked for.</summary>
    Offer? offer;

    /// <summary>The gold offered by the current showing.</summary>
    double offeredGold;

    sealed class Offer(FlyRewardType type, double gold)
    {
        public readonly FlyRewardType type = type;
        public readonly double gold = gold;
        public bool paid;
    }

    /// <summary>On show: the kind and the amount come from the flying-reward model.</summary>
    public override void OnShow<K>(K[] args)
    {
        var fly = FlyGoldMgr.Instance;
        currentType = fly.CurrentType;
        // The offer itself is made on the first press: showing the window makes nothing.
        offer = null;
        offeredGold = currentType == FlyRewardType.Coin ? fly.FreeGold : 0d;
        ShowPanel(Coin, FlyRewardType.Coin);
        ShowPanel(AutoCollect, FlyRewardType.AutoCollect);
        ShowPanel(Boost, FlyRewardType.Boost);
        ShowPanel(Speed, FlyRewardType.Speed);
        AddItem?.SetActive(currentType == FlyRewardType.AddItem);
        if (currentType == FlyRewardType.AddItem)
            EventManager.Instance.EmitEvent(EventEnum.ShowAddItem);
    }

    void ShowPanel(GameObject? panel, FlyRewardType type)
    {
        if (panel == null)
            return;
        panel.SetActive(currentType == type);
        if (currentType != type || panel.transform.Find("lb_money")?.gameObject.GetComponent<Text>() is not { } label)
            return;
        // The same figure as last time keeps its text: showing the offer again builds nothing.
        // A buff's seconds are a text of the language table, so a change of language writes them again.
        if (moneyLanguage != LanguageChoice.Current)
        {
            moneyLanguage = LanguageChoice.Current;
            shownMoney.Clear();
        }
        var value = MoneyValue(type);
        if (shownMoney.TryGetValue(type, out var shown) && shown.Equals(value))
            return;
        shownMoney[type] = value;
        label.text = MoneyText(type, value);
    }

    readonly Dictionary<FlyRewardType, double> shownMoney = [];
    GameLanguage moneyLanguage;

    static double MoneyValue(FlyRewardType type)
    {
        var connector = Connector.Instance;
        return type switch
        {
            FlyRewardType.Coin => FlyGoldMgr.Instance.FreeGold,
            FlyRewardType.AutoCollect => (int)connector.AutoCollectTime(),
            FlyRewardType.Boost => (int)connector.FlyDoubleTime(),
            _ => (int)connector.FlySpeedBuffTime(),
        };
    }

    /// <summary>What the offer's label says: the gold, or the buff's whole seconds.</summary>
    static string MoneyText(FlyRewardType type, double value) =>
        type == FlyRewardType.Coin ? new BigNumber(value).ToValue(false) : Seconds((float)value);

    static string Seconds(float seconds) => UIText.Format(SecondsKey, ((int)seconds).ToString(CultureInfo.InvariantCulture));

    /// <summary>The advert button asks for the advert of the kind offered.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnAD" || uiCanvas == null || !uiCanvas.isShow || offer is { paid: true })
            return;
        var advert = AdvertFor(currentType);
        if (advert == null)
            return;
        offer ??= new Offer(currentType, offeredGold);
        SoundManager.Instance.PlayerSoundName("Button");
        var asked = offer;
        AdManager.Instance.ShowRewardAd(advert.Value, () => OnAdFinish(asked), true);
    }

    /// <summary>The advert of each kind; none for no reward.</summary>
    public static AdWatchType? AdvertFor(FlyRewardType type) => type switch
    {
        FlyRewardType.Coin => AdWatchType.FlyCoin,
        FlyRewardType.AutoCollect => AdWatchType.FlyAutoCollect,
        FlyRewardType.Boost => AdWatchType.FlyBoost,
        FlyRewardType.Speed => AdWatchType.FlySpeed,
        FlyRewardType.AddItem => AdWatchType.AddItem,
        _ => null,
    };

    /// <summary>The advert was watched: the offer is paid once; the window closes if it still shows it.</summary>
    void OnAdFinish(Offer watched)
    {
        if (watched.paid)
            return;
        watched.paid = true;
        var connector = Connector.Instance;
        var buffs = BuffManager.Instance;
        switch (watched.type)
        {
            case FlyRewardType.Coin:
                connector.AddGold(watched.gold);
                UIEffect.PlayGold(transform);
                break;
            case FlyRewardType.Boost:
                buffs.AddBuffTime(BuffType.Boost, connector.FlyDoubleTime());
                break;
            case FlyRewardType.AutoCollect:
                buffs.AddBuffTime(BuffType.AutoCollect, connector.AutoCollectTime());
                break;
            case FlyRewardType.Speed:
                buffs.AddBuffTime(BuffType.Speed, connector.FlySpeedBuffTime());
                break;
            default:
                WarnLog("nothing pays the flying reward " + watched.type);
                break;
        }
        SoundManager.Instance.PlayerSoundName("Reward");
        if (watched == offer && uiCanvas != null && uiCanvas.isShow)
            CloseForm();
    }

    /// <summary>After the exit effect: the next flying reward may count its minute.</summary>
    public override void OnClose()
    {
        offer = null;
        FlyGoldMgr.Instance.isFly = false;
    }
}

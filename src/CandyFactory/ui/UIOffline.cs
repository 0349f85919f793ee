using System.Globalization;
using Engine.Scene;
using Engine.UI;
using MathSelf;

/// <summary>
/// The offline earnings offered on coming back after more than a minute: the plain amount
/// (production per second × at most 300 s × 2), doubled by an advert or tripled for 50 diamonds.
/// An offer is paid once, whatever closes the window: a close that is not a choice (a close-all)
/// pays the plain amount, and an advert that reports back after that pays only the rest of its double.
/// </summary>
public class UIOffline : BaseUI, IWindow<long>
{
    /// <summary>The offered amount's label.</summary>
    public Text? lb_money;

    /// <summary>The offered amount: the base of the three choices.</summary>
    public double money;

    /// <summary>The point the gold effect starts from.</summary>
    public Transform? startNode;

    /// <summary>The advert multiplier's label ("x2").</summary>
    public Text? lb_adRatio;

    /// <summary>The diamond multiplier's label ("x3").</summary>
    public Text? lb_diamondRatio;

    /// <summary>The diamond price's label ("50").</summary>
    public Text? lb_diamondCost;

    /// <summary>The offer now shown; replaced by a fresh one only while an advert still holds it.</summary>
    OfflineOffer offer = new();
    double shownMoney = double.NaN;
    string shownMoneyText = "";

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIOffline1";

    /// <summary>The offer now shown (or last shown).</summary>
    public OfflineOffer CurrentOffer => offer;

    /// <summary>Creation: the window base step, then the fixed multipliers and price.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (lb_adRatio != null)
            lb_adRatio.text = string.Format(CultureInfo.InvariantCulture, "x{0}", OffLineManager.OFFLINEADRATIO);
        if (lb_diamondRatio != null)
            lb_diamondRatio.text = string.Format(CultureInfo.InvariantCulture, "x{0}", OffLineManager.OFFLINEDIAMONDRATIO);
        if (lb_diamondCost != null)
            lb_diamondCost.text = OffLineManager.OFFLINEDIAMONDCOST.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the offer for the seconds away; no offer (or none worth anything) closes the window.</summary>
    public override void OnShow<K>(K[] args)
    {
        if (!TryGetFirstArg(args, out long seconds))
        {
            ErrLog("没有消息内容");
            if (lb_money != null)
                lb_money.text = "";
            CloseForm();
            return;
        }
        // An offer still on screen is settled before the new one replaces it.
        offer.PayUpTo(1f);
        if (offer.AdvertPending)
            offer = new OfflineOffer();
        money = OffLineManager.Instance.GetOfflineGold(seconds);
        offer.Reset(money);
        if (!money.Equals(shownMoney))
        {
            shownMoney = money;
            shownMoneyText = new BigNumber(money).ToValue(false);
        }
        if (lb_money != null)
            lb_money.text = shownMoneyText;
        if (money == 0d)
            CloseForm();
    }

    /// <summary>Collect, watch an advert for the double, or pay diamonds for the triple.</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnClose":
                Collect(offer, 1f);
                break;
            case "btnAD":
                RequestAdvert();
                break;
            case "btnDiamond":
                if (offer.PaidRatio == 0f && Connector.Instance.CheckEnoughCount(PrizeType.Diamond, OffLineManager.OFFLINEDIAMONDCOST, true))
                    GetDiamondReward();
                break;
        }
    }

    /// <summary>The advert was watched: the offer it was asked for is brought to its double.</summary>
    public void GetADOfflineReward(AdWatchType adWatchType) => Collect(offer, OffLineManager.OFFLINEADRATIO);

    /// <summary>The triple for 50 diamonds.</summary>
    public void GetDiamondReward()
    {
        Connector.Instance.AddDiamond(-OffLineManager.OFFLINEDIAMONDCOST);
        Collect(offer, OffLineManager.OFFLINEDIAMONDRATIO);
    }

    /// <summary>The gold effect from the offer to the player bar.</summary>
    public void ShowGoldAction() => RewardFlight.Gold(startNode);

    /// <summary>After the exit effect: an offer nobody chose is paid plainly, never lost.</summary>
    public override void OnClose() => offer.PayUpTo(1f);

    void RequestAdvert()
    {
        var asked = offer;
        asked.AdvertPending = true;
        AdManager.Instance.ShowRewardAd(AdWatchType.Offline, _ => OnAdvertWatched(asked), true);
    }

    void OnAdvertWatched(OfflineOffer asked)
    {
        if (!asked.AdvertPending)
        {
            WarnLog("the offline advert reported back again; nothing more is paid");
            return;
        }
        asked.AdvertPending = false;
        Collect(asked, OffLineManager.OFFLINEADRATIO);
    }

    void Collect(OfflineOffer paying, float ratio)
    {
        if (paying.PayUpTo(ratio) > 0d)
        {
            SoundManager.Instance.PlayerSoundName("Coin");
            ShowGoldAction();
        }
        if (paying == offer && uiCanvas != null && uiCanvas.isShow && UI.Instance.showUIList.Contains(uiCanvas))
            CloseForm();
    }
}

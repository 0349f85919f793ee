using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using MathSelf;

/// <summary>
/// A gift box from the gift pile: ten times its gold for a rewarded advert, or the plain gold with
/// the button that appears two seconds later. The gift pays once, whichever comes first.
/// </summary>
public class UIRandomGift : GiftWindow, IWindow<GiftInfo>
{
    /// <summary>Seconds before the plain choice appears.</summary>
    public const float PlainChoiceDelay = 2f;

    /// <summary>The plain gold.</summary>
    public Text? lb_count;

    /// <summary>The gold after the advert.</summary>
    public Text? lb_ADcount;

    /// <summary>The plain-collect button.</summary>
    public GameObject? btnOK;

    /// <summary>The running delay before the plain choice, or none.</summary>
    public Coroutine? coDelay;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIRandomGift";

    /// <inheritdoc />
    protected override void OnGift(GiftInfo gift)
    {
        if (lb_count != null)
            lb_count.text = new BigNumber(gift.reward).ToValue(false);
        if (lb_ADcount != null)
            lb_ADcount.text = new BigNumber(gift.GetADReward()).ToValue(false);
        btnOK?.SetActive(false);
        StopDelay();
        coDelay = CoDelegator.StartRoutine(ShowPlainChoiceLater());
    }

    /// <summary>"btnOK" takes the plain gold; "btnAD" plays an advert for ten times as much.</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnOK":
                Pay(giftInfo, false);
                break;
            case "btnAD":
                var gift = giftInfo;
                if (gift != null)
                    AdManager.Instance.ShowRewardAd(AdWatchType.Gift, () => Pay(gift, true), true);
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    /// <summary>After the exit effect: the delay stops and the gift is forgotten.</summary>
    public override void OnClose()
    {
        StopDelay();
        base.OnClose();
    }

    void Pay(GiftInfo? gift, bool watched)
    {
        if (!TryPay(gift))
            return;
        PlayerManager.Instance.AddGold(watched ? gift!.GetADReward() : gift!.reward);
        RewardEffect.Gold(transform);
        // A late advert for an earlier gift must not close the window on the gift now shown.
        if (ReferenceEquals(giftInfo, gift))
            CloseIfShown();
    }

    IEnumerator ShowPlainChoiceLater()
    {
        yield return new WaitForSeconds(PlainChoiceDelay);
        btnOK?.SetActive(true);
        coDelay = null;
    }

    void StopDelay()
    {
        if (coDelay == null)
            return;
        CoDelegator.StopRoutine(coDelay);
        coDelay = null;
    }
}

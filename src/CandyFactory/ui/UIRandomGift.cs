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

    /// <summary>Seconds of game time left before the plain choice appears; 0 when none is counting.</summary>
    public float plainChoiceIn;

    readonly FigureText countText = new();
    readonly FigureText advertText = new();

    /// <summary>Whether the delay before the plain choice is counting.</summary>
    public bool IsDelaying => plainChoiceIn > 0f;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIRandomGift";

    /// <inheritdoc />
    protected override void OnGift(GiftInfo gift)
    {
        // The same amounts as last time keep their texts: showing the box again makes nothing.
        if (countText.Changed(lb_count, null, gift.reward))
            lb_count!.text = new BigNumber(gift.reward).ToValue(false);
        var advertGold = gift.GetADReward();
        if (advertText.Changed(lb_ADcount, null, advertGold))
            lb_ADcount!.text = new BigNumber(advertGold).ToValue(false);
        btnOK?.SetActive(false);
        plainChoiceIn = PlainChoiceDelay;
    }

    /// <summary>Counts the delay down on game time; at its end the plain choice appears.</summary>
    public override void OnUpdate()
    {
        if (plainChoiceIn <= 0f)
            return;
        plainChoiceIn -= Engine.Time.GameTime.DeltaTime;
        if (plainChoiceIn > 0f)
            return;
        plainChoiceIn = 0f;
        btnOK?.SetActive(true);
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

    void StopDelay() => plainChoiceIn = 0f;
}

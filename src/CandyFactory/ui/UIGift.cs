using Engine.UI;
using MathSelf;

/// <summary>A production bonus from the gift pile: its gold is collected with one press.</summary>
public class UIGift : GiftWindow, IWindow<GiftInfo>
{
    /// <summary>The gold of the bonus.</summary>
    public Text? lb_count;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIGift";

    readonly FigureText countText = new();

    /// <inheritdoc />
    protected override void OnGift(GiftInfo gift)
    {
        if (countText.Changed(lb_count, null, gift.reward))
            lb_count!.text = new BigNumber(gift.reward).ToValue(false);
    }

    /// <summary>"btnOK" collects the gold, then an interstitial is asked for.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnOK")
        {
            base.OnClick(name);
            return;
        }
        var gift = giftInfo;
        if (!TryPay(gift))
            return;
        PlayerManager.Instance.AddGold(gift!.reward);
        RewardEffect.Gold(transform);
        CloseIfShown();
        AdManager.Instance.ShowInterstitialAD();
    }
}

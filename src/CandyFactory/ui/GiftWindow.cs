/// <summary>
/// What the three gift windows share: the gift shown, taken off the pile as soon as the window
/// opens, and the rule that a gift pays once however many buttons or advert completions reach it.
/// </summary>
public abstract class GiftWindow : BaseUI
{
    /// <summary>The gift shown; none once the window has closed.</summary>
    public GiftInfo? giftInfo;

    // The last gift paid: a late or repeated advert completion for it pays nothing.
    GiftInfo? paidGift;

    /// <summary>Takes the gift from the argument and off the pile, then fills the window.</summary>
    public override void OnShow<K>(K[] args)
    {
        if (!TryGetFirstArg(args, out GiftInfo gift) || gift == null)
        {
            ErrLog("the gift window was shown without a gift");
            return;
        }
        giftInfo = gift;
        GiftMgr.Instance.RemoveGift(gift);
        OnGift(gift);
    }

    /// <summary>Fills the window for the gift just shown.</summary>
    protected abstract void OnGift(GiftInfo gift);

    /// <summary>Marks the gift paid; false when it was already, and then nothing must be paid.</summary>
    protected bool TryPay(GiftInfo? gift)
    {
        if (gift == null || ReferenceEquals(gift, paidGift))
            return false;
        paidGift = gift;
        return true;
    }

    /// <summary>Closes the window unless it has already closed.</summary>
    protected void CloseIfShown()
    {
        if (uiCanvas != null && uiCanvas.isShow)
            CloseForm();
    }

    /// <summary>After the exit effect: the gift is forgotten.</summary>
    public override void OnClose() => giftInfo = null;
}

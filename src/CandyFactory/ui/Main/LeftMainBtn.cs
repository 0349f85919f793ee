using Engine.UI;

/// <summary>The column of gift tips at the side of the main screen: one tip per gift now offered.</summary>
public class LeftMainBtn : BaseMonBehaviour
{
    /// <summary>The tips over <see cref="tipParent"/>.</summary>
    public LayoutView<GiftInfo, TipChild>? layoutView;

    /// <summary>The rectangle that holds the tips (its layout stacks them).</summary>
    public RectTransform? tipParent;

    /// <summary>The tip template.</summary>
    public TipChild? tip;

    /// <summary>Creation: the tip view with 3 tips made in advance, and the handler.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (tip != null)
            layoutView = new LayoutView<GiftInfo, TipChild>(tipParent, tip, default, 3);
        RegEvent(EventEnum.RefreshTip, RefreshTip);
    }

    /// <summary>Enabled with the main screen: the handlers, then the tips.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshTip();
    }

    /// <summary>One tip per gift now offered, in the list's order.</summary>
    public void RefreshTip() => layoutView?.SetData(GiftMgr.Instance.giftList);
}

using Engine.UI;

/// <summary>A news tip from the gift pile: a title and a line about the game, closed with one press.</summary>
public class UINew : GiftWindow, IWindow<GiftInfo>
{
    /// <summary>The tip's title.</summary>
    public Text? lb_title;

    /// <summary>The tip's text.</summary>
    public Text? lb_Desc;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UINew";

    /// <inheritdoc />
    protected override void OnGift(GiftInfo gift)
    {
        var tip = gift.newConfigInfo;
        if (tip == null)
            return;
        if (lb_title != null)
            lb_title.text = WindowText.Get(tip.Title);
        if (lb_Desc != null)
            lb_Desc.text = WindowText.Get(tip.Desc);
    }

    /// <summary>"btnOK" closes the tip.</summary>
    public override void OnClick(string name)
    {
        if (name == "btnOK")
            CloseIfShown();
        else
            base.OnClick(name);
    }
}

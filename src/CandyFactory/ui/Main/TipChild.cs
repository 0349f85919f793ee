using Engine.UI;

/// <summary>One gift tip: its picture says the kind; a click opens the gift's window.</summary>
public class TipChild : ListView_Child<GiftInfo>
{
    /// <summary>Gift windows built elsewhere in the game, opened by their template paths.</summary>
    public const string NewPath = "UI/UINew", GiftPath = "UI/UIGift", RandomGiftPath = "UI/UIRandomGift";

    /// <summary>The tip's picture.</summary>
    public Image? image;

    /// <summary>Keeps the gift and shows the picture of its kind.</summary>
    public override void RefreshInfo(GiftInfo info)
    {
        base.RefreshInfo(info);
        if (image != null)
            image.SetImage(info.type.ToString(), false);
    }

    /// <summary>The tip's button opens the window of the gift's kind with the gift.</summary>
    public override void OnClick(string name)
    {
        if (name != "BtnInformation")
        {
            base.OnClick(name);
            return;
        }
        SoundManager.Instance.PlayerSoundName("Button");
        var path = info?.type switch
        {
            GiftType.New => NewPath,
            GiftType.GoldProduct => GiftPath,
            GiftType.Gift => RandomGiftPath,
            _ => null,
        };
        if (path != null)
            UI.Instance.ShowFormByPath(path, info!);
    }
}

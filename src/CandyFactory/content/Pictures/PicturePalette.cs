using Engine.Pictures;

/// <summary>The colours of every painted picture, so icons, buttons and panels match.</summary>
public static class PicturePalette
{
    /// <summary>Light surfaces.</summary>
    public static readonly PictureColor Cream = PictureColor.FromHex("#FFF4E6");

    /// <summary>Pink surface.</summary>
    public static readonly PictureColor Blush = PictureColor.FromHex("#FFE0EC");

    /// <summary>Green surface.</summary>
    public static readonly PictureColor Mint = PictureColor.FromHex("#DDF6EE");

    /// <summary>Violet surface.</summary>
    public static readonly PictureColor Lilac = PictureColor.FromHex("#ECE4FF");

    /// <summary>Red candy.</summary>
    public static readonly PictureColor Cherry = PictureColor.FromHex("#E8475F");

    /// <summary>Orange candy: rewards.</summary>
    public static readonly PictureColor Tangerine = PictureColor.FromHex("#FF9F43");

    /// <summary>Yellow candy.</summary>
    public static readonly PictureColor Lemon = PictureColor.FromHex("#FFD93D");

    /// <summary>Green candy: buying and levelling up.</summary>
    public static readonly PictureColor Lime = PictureColor.FromHex("#6BCB77");

    /// <summary>Blue candy.</summary>
    public static readonly PictureColor Sky = PictureColor.FromHex("#4D96FF");

    /// <summary>Purple candy: advert rewards.</summary>
    public static readonly PictureColor Grape = PictureColor.FromHex("#9B5DE5");

    /// <summary>Machine metal.</summary>
    public static readonly PictureColor Metal = PictureColor.FromHex("#C9D1E0");

    /// <summary>Coin body.</summary>
    public static readonly PictureColor Gold = PictureColor.FromHex("#FFC83D");

    /// <summary>Coin shade.</summary>
    public static readonly PictureColor GoldShade = PictureColor.FromHex("#E89B0C");

    /// <summary>Coin highlight.</summary>
    public static readonly PictureColor GoldLight = PictureColor.FromHex("#FFF1A8");

    /// <summary>Gem body.</summary>
    public static readonly PictureColor Diamond = PictureColor.FromHex("#5CE1E6");

    /// <summary>Gem facets.</summary>
    public static readonly PictureColor DiamondFacet = PictureColor.FromHex("#2AA7C9");

    /// <summary>Unaffordable and closing: the grey of things that cannot be done.</summary>
    public static readonly PictureColor Muted = PictureColor.FromHex("#B0B7C3");

    /// <summary>Ink: outlines, text on light panels.</summary>
    public static readonly PictureColor Ink = PictureColor.FromHex("#5A3A2E");

    /// <summary>The soft shadow under everything.</summary>
    public static readonly PictureColor Shadow = PictureColor.FromHex("#5A3A2E", 0.35f);
}

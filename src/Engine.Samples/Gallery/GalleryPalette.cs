/*
 * Holds the gallery's fixed colours, parsed from hex once when the type is initialised, and two
 * helpers that derive variants from them. Shade scales the three colour channels down, so an
 * amount of 0.28 keeps 72% of each, while Light blends towards white. Both keep the alpha of the
 * colour passed in.
 */
using Engine.Rendering;

namespace Engine.Samples.Gallery;

/// <summary>The game's palette, as the gallery's widgets use it.</summary>
internal static class GalleryPalette
{
    public static readonly Color Cream = Color.FromHex("#FFF4E6");
    public static readonly Color Blush = Color.FromHex("#FFE0EC");
    public static readonly Color Mint = Color.FromHex("#DDF6EE");
    public static readonly Color Lilac = Color.FromHex("#ECE4FF");
    public static readonly Color Cherry = Color.FromHex("#E8475F");
    public static readonly Color Tangerine = Color.FromHex("#FF9F43");
    public static readonly Color Lemon = Color.FromHex("#FFD93D");
    public static readonly Color Lime = Color.FromHex("#6BCB77");
    public static readonly Color Sky = Color.FromHex("#4D96FF");
    public static readonly Color Grape = Color.FromHex("#9B5DE5");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>
    /// The list's price markup spells out this same hex value, so a change here must be repeated
    /// there.
    /// </summary>
    public static readonly Color GoldShade = Color.FromHex("#E89B0C");
    public static readonly Color GoldLight = Color.FromHex("#FFF1A8");
    public static readonly Color Diamond = Color.FromHex("#5CE1E6");
    /// <summary>
    /// A grey, used for buttons that take no clicks.
    /// </summary>
    public static readonly Color Danger = Color.FromHex("#B0B7C3");
    public static readonly Color Ink = Color.FromHex("#5A3A2E");
    /// <summary>
    /// Repeats Ink's hex value, so changing Ink alone leaves label outlines as they were.
    /// </summary>
    public static readonly Color InkShadow = Color.FromHex("#5A3A2E").WithAlpha(0.6f);
    public static readonly Color White = Color.white;

    /// <summary>A darker shade of a colour (the bottom edge of a button, a panel's border).</summary>
    public static Color Shade(Color c, float amount) => new(c.r * (1f - amount), c.g * (1f - amount), c.b * (1f - amount), c.a);

    /// <summary>A lighter tint of a colour (a highlight).</summary>
    public static Color Light(Color c, float amount) => Color.Lerp(c, Color.white, amount).WithAlpha(c.a);
}

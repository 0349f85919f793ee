/*
 * Holds one set of colours and materials, created with each palette instance and handed to the
 * builders. Parts built from the same palette are given the same material objects, so changing one
 * at run time affects them together; readonly fixes only the reference.
 */
using Engine.Rendering;

namespace Engine.Samples.Showcase;

/// <summary>The showcase's shared materials, in the game's pastel palette.</summary>
internal sealed class ShowcasePalette
{
    public readonly Color Sky = Color.FromHex("#ECE4FF");
    public readonly Color Mint = Color.FromHex("#DDF6EE");
    public readonly Material Floor = Lit("floor", "#9ED9C2", 0.1f);
    public readonly Material Bay = Lit("bay", "#C2EEDC", 0.1f);
    public readonly Material Wall = Lit("wall", "#FFE0EC", 0.1f);
    public readonly Material Metal = Lit("metal", "#C9D1E0", 0.7f);
    public readonly Material MetalRim = Lit("metal rim", "#E6EBF4", 0.8f);
    public readonly Material Cherry = Lit("cherry", "#E8475F", 0.5f);
    public readonly Material Tangerine = Lit("tangerine", "#FF9F43", 0.45f);
    public readonly Material Lemon = Lit("lemon", "#FFD93D", 0.45f);
    public readonly Material Lime = Lit("lime", "#6BCB77", 0.45f);
    public readonly Material SkyBlue = Lit("sky", "#4D96FF", 0.5f);
    public readonly Material Grape = Lit("grape", "#9B5DE5", 0.5f);
    public readonly Material White = Lit("white", "#FFFFFF", 0.6f);
    public readonly Material Ink = Lit("ink", "#3A2A3E", 0.8f);
    /// <summary>
    /// Built without Lit, which takes no alpha and leaves transparent unset; the fourth colour
    /// value, 0.3, is the opacity.
    /// </summary>
    public readonly Material Glass = new("glass", new Color(0.85f, 0.93f, 1f, 0.3f)) { transparent = true, smoothness = 0.9f };
    /// <summary>
    /// The same red as Cherry, as fractions: #E8 is 232, and 232 / 255 is 0.91.
    /// </summary>
    public readonly Material Beam = new("gate beam", new Color(0.91f, 0.28f, 0.37f, 0.55f)) { transparent = true, smoothness = 0.6f };
    public readonly Material Cardboard = Lit("cardboard", "#D9A46C", 0.15f);
    public readonly Material CardboardDark = Lit("cardboard tape", "#B87E48", 0.2f);

    static Material Lit(string name, string hex, float smoothness) => new(name, Color.FromHex(hex)) { smoothness = smoothness };
}

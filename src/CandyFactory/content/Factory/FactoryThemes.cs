using Engine.Rendering;

/// <summary>
/// The themes of the factories by position: five authored ones, and beyond them themes derived
/// from the position (hues turned, decor taken in turn), so any number of factories has a look.
/// </summary>
public static class FactoryThemes
{
    [Engine.Runtime.ProcessWide("a constant table")]
    static readonly FactoryTheme[] authored =
    [
        new("Strawberry Mill", Hex("#FFE8F0"), Hex("#F7B6C8"), Hex("#FFD6E2"), Hex("#FF8FB1"), Hex("#FFF4F8"), Hex("#6EC6E8"), Hex("#4A5A78"), Hex("#8FD46B"), Hex("#E9F7C8"), DecorKind.Lollipops),
        new("Lemon Works", Hex("#FFF7D6"), Hex("#F2D27A"), Hex("#FFE9A8"), Hex("#F6B93B"), Hex("#FFFBEA"), Hex("#E8566C"), Hex("#5B4A3A"), Hex("#7FB6FF"), Hex("#E3F0FF"), DecorKind.CandyCanes),
        new("Mint Grove", Hex("#E2FAF0"), Hex("#93D9BE"), Hex("#C6F0DE"), Hex("#4FBF9A"), Hex("#F0FFF8"), Hex("#F39C4A"), Hex("#3E5A5A"), Hex("#F28FB8"), Hex("#FFE3EF"), DecorKind.Gumdrops),
        new("Grape Hall", Hex("#EEE6FF"), Hex("#B9A2E8"), Hex("#DCCFFF"), Hex("#8E6BD8"), Hex("#F7F2FF"), Hex("#FFC94A"), Hex("#3F3A5E"), Hex("#FF9F6B"), Hex("#FFE6D6"), DecorKind.Cupcakes),
        new("Caramel Yard", Hex("#FFF0E0"), Hex("#D9A46C"), Hex("#F2CFA4"), Hex("#B8733F"), Hex("#FFF6EC"), Hex("#54B6A8"), Hex("#4E3B2E"), Hex("#B88AE8"), Hex("#F0E6FF"), DecorKind.IceCream),
    ];

    /// <summary>How many themes are authored.</summary>
    public static int AuthoredCount => authored.Length;

    /// <summary>The theme of the factory at a position from 0; past the authored ones, a derived one.</summary>
    public static FactoryTheme For(int index)
    {
        if (index < 0)
            index = 0;
        if (index < authored.Length)
            return authored[index];
        var source = authored[index % authored.Length];
        var turn = 0.17f * (index / authored.Length) + 0.05f * index;
        var decors = Enum.GetValues<DecorKind>();
        return new FactoryTheme(
            "Factory " + (index + 1),
            Turn(source.Sky, turn), Turn(source.Floor, turn), Turn(source.Bay, turn), Turn(source.Wall, turn),
            Turn(source.Trim, turn), Turn(source.Machine, turn), source.Belt, Turn(source.Creature, turn),
            Turn(source.CreatureBelly, turn), decors[(index + index / authored.Length) % decors.Length]);
    }

    /// <summary>The candy colour of a workshop's bars and pack labels, by sort id from 1.</summary>
    public static Color CandyColour(int sortID)
    {
        Color[] candies = [Hex("#E8475F"), Hex("#FFC93D"), Hex("#9B5DE5"), Hex("#4CC46A"), Hex("#FF8A3D"), Hex("#3D8BFF")];
        var index = Math.Max(0, sortID - 1);
        var colour = candies[index % candies.Length];
        return index < candies.Length ? colour : Turn(colour, 0.09f * (index / candies.Length));
    }

    static Color Hex(string hex) => Color.FromHex(hex);

    // Turns a colour's hue by a share of the circle, keeping its lightness and saturation.
    static Color Turn(Color colour, float share)
    {
        var max = Math.Max(colour.r, Math.Max(colour.g, colour.b));
        var min = Math.Min(colour.r, Math.Min(colour.g, colour.b));
        var chroma = max - min;
        if (chroma < 1e-4f)
            return colour;
        float hue;
        if (max == colour.r)
            hue = (colour.g - colour.b) / chroma % 6f;
        else if (max == colour.g)
            hue = (colour.b - colour.r) / chroma + 2f;
        else
            hue = (colour.r - colour.g) / chroma + 4f;
        hue = ((hue / 6f + share) % 1f + 1f) % 1f * 6f;
        var x = chroma * (1f - Math.Abs(hue % 2f - 1f));
        var (r, g, b) = (int)hue switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        return new Color(r + min, g + min, b + min, colour.a);
    }
}

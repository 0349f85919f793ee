/*
 * Builds the lab's two plain colours and its materials once, during static initialisation, and
 * shares them through readonly fields, with Lit making each material.
 */
using Engine.Rendering;

/// <summary>The candy lab's colours: a warm wooden table under a soft sky, candy in bright pastels.</summary>
static class LabPalette
{
    public static readonly Color Sky = new(0.62f, 0.8f, 0.93f);
    public static readonly Color Ink = new(0.24f, 0.16f, 0.22f);
    public static readonly Material Table = Lit("LabTable", new Color(0.78f, 0.58f, 0.42f), 0.2f);
    public static readonly Material Candy = Lit("LabCandy", new Color(0.95f, 0.4f, 0.55f), 0.7f);
    public static readonly Material Caramel = Lit("LabCaramel", new Color(0.86f, 0.55f, 0.24f), 0.6f);
    public static readonly Material Mint = Lit("LabMint", new Color(0.45f, 0.85f, 0.7f), 0.7f);
    public static readonly Material Lemon = Lit("LabLemon", new Color(0.98f, 0.85f, 0.35f), 0.6f);

    /// <summary>
    /// In the initialiser the left smoothness is the material's property and the right one is this
    /// method's parameter.
    /// </summary>
    static Material Lit(string name, Color color, float smoothness) => new(name, color) { smoothness = smoothness };
}

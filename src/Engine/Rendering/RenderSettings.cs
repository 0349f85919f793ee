namespace Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient light that fills what the directional light misses.</summary>
public static class RenderSettings
{
    static readonly Color defaultSky = new(0.45f, 0.48f, 0.6f);
    static readonly Color defaultGround = new(0.4f, 0.36f, 0.38f);

    /// <summary>Ambient light from above (surfaces facing up get this).</summary>
    public static Color ambientLight { get; set; } = defaultSky;

    /// <summary>Ambient light from below (surfaces facing down get this; sideways ones a blend).</summary>
    public static Color ambientGroundColor { get; set; } = defaultGround;

    /// <summary>Back to the defaults (tests, a second boot).</summary>
    public static void Reset()
    {
        ambientLight = defaultSky;
        ambientGroundColor = defaultGround;
    }
}

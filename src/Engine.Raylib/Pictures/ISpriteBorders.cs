using Engine.Pictures;

namespace Engine.Raylib.Pictures;

/// <summary>
/// The nine-slice edges of sprites that stretch (panels, buttons, bars): a drawer that knows
/// them keeps those edges at their size and stretches only the middle, so corners stay round.
/// </summary>
public interface ISpriteBorders
{
    /// <summary>The fixed edges of a sprite in reference units (the picture's design units); false when it simply scales.</summary>
    bool TryGetBorder(string path, out PictureBorder border);
}

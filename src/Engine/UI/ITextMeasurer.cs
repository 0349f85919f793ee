namespace Engine.UI;

/// <summary>
/// Widths and line heights of a font, in canvas units for a font size in canvas units. The window
/// backend measures with the font it draws with; headless code uses <see cref="EstimatedTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after a character (a Unicode code point) at a font size.</summary>
    float GetAdvance(int codepoint, float fontSize);

    /// <summary>The height of one line at a font size, before the text's own line spacing.</summary>
    float GetLineHeight(float fontSize);
}

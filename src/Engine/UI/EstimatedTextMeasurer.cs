namespace Engine.UI;

/// <summary>
/// A font-less measure for headless layout: a bold sans letter is about 0.62 of the size wide, a
/// space 0.32, a CJK character a full size; lines are 1.2 sizes high. Close enough for wrapping and
/// hit areas without a window; the backend measures the real font.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <summary>The shared instance.</summary>
    public static readonly EstimatedTextMeasurer Instance = new();

    /// <inheritdoc />
    public float GetAdvance(int codepoint, float fontSize)
    {
        if (codepoint == ' ')
            return fontSize * 0.32f;
        if (TextLayout.IsWide(codepoint))
            return fontSize;
        return fontSize * 0.62f;
    }

    /// <inheritdoc />
    public float GetLineHeight(float fontSize) => fontSize * 1.2f;
}

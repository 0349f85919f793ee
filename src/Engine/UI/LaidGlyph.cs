namespace Engine.UI;

/// <summary>
/// One character placed by <see cref="TextLayout"/>: its code point, the left edge and the top of its
/// line cell measured from the bottom-left corner of the text's rectangle (canvas units, y up), its
/// advance, and the index of the rich-text run that colours it.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, float X, float Top, float Advance, int Run);

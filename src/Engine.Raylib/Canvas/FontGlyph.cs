using Raylib_cs;

namespace Engine.Raylib.Canvas;

/// <summary>
/// A character of the loaded fonts: the texture and the pixels that hold it (glyph padding
/// included), and its box and advance as fractions of the font size, the box measured from the top
/// of the line's em square.
/// </summary>
internal readonly record struct FontGlyph(Texture2D Texture, Rectangle Source, float Left, float Top, float Width, float Height, float Advance);

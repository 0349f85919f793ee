using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A stretch of a text drawn in one colour: the colour of a rich-text tag, or the text's own colour
/// when <see cref="HasColor"/> is false. Line breaks stay inside the runs.
/// </summary>
public readonly record struct TextRun(string Text, Color Color, bool HasColor);

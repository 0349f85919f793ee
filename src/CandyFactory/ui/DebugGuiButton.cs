using Engine.UI;

/// <summary>One pooled button of the debug pass and whether it was clicked since the last pass.</summary>
sealed class DebugGuiButton(RectTransform rect, Text caption)
{
    public readonly RectTransform rect = rect;
    public readonly Text caption = caption;
    public bool clicked;
}

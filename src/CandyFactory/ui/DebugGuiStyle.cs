using Engine.Rendering;

/// <summary>How the immediate-mode debug pass draws a label.</summary>
public class DebugGuiStyle
{
    /// <summary>Font size in screen pixels.</summary>
    public int fontSize = 14;

    /// <summary>Text colour.</summary>
    public Color textColor = Color.white;
}

namespace Engine.UI;

/// <summary>One of the two axes of a widget's rectangle.</summary>
public enum RectAxis
{
    /// <summary>Width, along x.</summary>
    Horizontal = 0,

    /// <summary>Height, along y.</summary>
    Vertical = 1,
}

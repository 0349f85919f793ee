namespace Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Left to right, or right to left.</summary>
    Horizontal = 0,

    /// <summary>Bottom to top, or top to bottom.</summary>
    Vertical = 1,

    /// <summary>A sector turning a full circle about the centre.</summary>
    Radial360 = 2,
}

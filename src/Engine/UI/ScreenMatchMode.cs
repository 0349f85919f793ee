namespace Engine.UI;

/// <summary>How a screen-size scaler reconciles a window whose shape differs from the reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between matching the width (0) and the height (1) in log space.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The whole reference area stays visible; the canvas grows in one direction.</summary>
    Expand = 1,

    /// <summary>The canvas never exceeds the reference; part of it is cut in one direction.</summary>
    Shrink = 2,
}

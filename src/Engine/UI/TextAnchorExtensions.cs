namespace Engine.UI;

/// <summary>The two fractions an anchor stands for.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 for left, 0.5 for centred, 1 for right.</summary>
    public static float HorizontalFraction(this TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom (the fraction of free space above the content).</summary>
    public static float VerticalFraction(this TextAnchor anchor) => Math.Clamp((int)anchor / 3, 0, 2) * 0.5f;
}

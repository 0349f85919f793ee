using System.Globalization;
using System.Numerics;
using Engine.Runtime;

/// <summary>
/// Where an element's four corners, in screen pixels from the bottom-left, land in the saved
/// frame: "LEFT TOP RIGHT BOTTOM" in window pixels from the top-left, the way the window tests read it.
/// </summary>
static class WindowRectangle
{
    /// <summary>The smallest window rectangle holding all of <paramref name="corners"/>.</summary>
    public static string Around(ReadOnlySpan<Vector3> corners)
    {
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        foreach (var corner in corners)
        {
            left = MathF.Min(left, corner.X);
            right = MathF.Max(right, corner.X);
            low = MathF.Min(low, corner.Y);
            high = MathF.Max(high, corner.Y);
        }
        return string.Create(CultureInfo.InvariantCulture, $"{left:F0} {Screen.height - high:F0} {right:F0} {Screen.height - low:F0}");
    }
}

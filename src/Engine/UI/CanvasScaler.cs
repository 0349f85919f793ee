using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Sets how many screen pixels one canvas unit covers on the canvas of the same object. Windows are
/// authored for the 750 x 1334 reference; with <see cref="ScaleMode.ScaleWithScreenSize"/> the scale
/// follows the window, and <see cref="matchWidthOrHeight"/> picks what is kept: 0 the reference width,
/// 1 the reference height, anything between a blend in log space (so 0.5 splits a doubling evenly).
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The reference resolution windows are authored for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(750f, 1334f);

    float match;

    /// <summary>Fixed or screen-size scaling.</summary>
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The canvas size the layout is authored for.</summary>
    public Vector2 referenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>How a window of another shape is matched.</summary>
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 keeps the reference width, 1 the reference height; kept within 0 and 1.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>The scale for the current window size.</summary>
    public float GetScaleFactor() => GetScaleFactor(new Vector2(Screen.width, Screen.height));

    /// <summary>The scale for a given window size in pixels.</summary>
    public float GetScaleFactor(Vector2 screenSize)
    {
        var factor = uiScaleMode == ScaleMode.ConstantPixelSize
            ? scaleFactor
            : ComputeScaleFactor(screenSize, referenceResolution, screenMatchMode, match);
        // A zero, negative or broken scale would collapse every widget or divide by zero.
        return factor > 0f && float.IsFinite(factor) ? factor : 1f;
    }

    /// <summary>The screen-size scale: pixels per canvas unit for a window and a reference.</summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        var byWidth = screenSize.X / reference.X;
        var byHeight = screenSize.Y / reference.Y;
        switch (mode)
        {
            case ScreenMatchMode.Expand:
                return MathF.Min(byWidth, byHeight);
            case ScreenMatchMode.Shrink:
                return MathF.Max(byWidth, byHeight);
            default:
                var t = Math.Clamp(match, 0f, 1f);
                var logScale = (MathF.Log2(byWidth) * (1f - t)) + (MathF.Log2(byHeight) * t);
                return MathF.Pow(2f, logScale);
        }
    }
}

using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>Colour and opacity tweens of images and texts (their own colour; a group's opacity fades through its <see cref="CanvasGroup"/>).</summary>
public static class GraphicTweenExtensions
{
    /// <summary>Tweens the widget's colour, opacity included, from its value on the first frame to an end colour.</summary>
    public static Tween DOColor(this Graphic graphic, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.Start(GraphicColorTweener.Create(graphic, endValue, alphaOnly: false, duration));
    }

    /// <summary>Fades the widget's opacity from its value on the first frame to an end value (kept within 0 and 1), leaving its colour.</summary>
    public static Tween DOFade(this Graphic graphic, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.Start(GraphicColorTweener.Create(graphic, Color.white.WithAlpha(endValue), alphaOnly: true, duration));
    }

    /// <summary>Kills every tween on this widget; returns how many.</summary>
    public static int DOKill(this Graphic graphic, bool complete = false) => Tweens.Kill(graphic, complete);
}

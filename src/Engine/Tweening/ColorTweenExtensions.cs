using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tweens of a colour (a mesh renderer's tint, for instance). Kill them with <see cref="Tweens.Kill"/> on the target.</summary>
public static class ColorTweenExtensions
{
    /// <summary>Blends the colour from its value on the first frame to an end colour, alpha included.</summary>
    public static Tween DOColor(this IColorTarget target, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweens.Start(ColorTweener.Create(target, endValue, duration));
    }
}

namespace Engine.Tweening;

/// <summary>Tweens of an opacity (a widget group's, for instance).</summary>
public static class FadeTweenExtensions
{
    /// <summary>Fades the opacity from its value on the first frame to an end value (kept within 0 and 1).</summary>
    public static Tween DOFade(this IFadeTarget target, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweens.Start(FadeTweener.Create(target, endValue, duration));
    }

    /// <summary>Kills every tween on this opacity target; returns how many.</summary>
    public static int DOKill(this IFadeTarget target, bool complete = false) => Tweens.Kill(target, complete);
}

namespace Engine.Tweening;

/// <summary>
/// Easing curves of a tween. <see cref="Unset"/> means the library default, <see cref="OutQuad"/>
/// (fast start, gentle stop), as in the tweening library game designers know; sequences default
/// to <see cref="Linear"/> so they never warp the timing of the tweens inside them.
/// </summary>
public enum Ease
{
    /// <summary>The library default: <see cref="OutQuad"/>.</summary>
    Unset = 0,

    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Quadratic, accelerating from zero.</summary>
    InQuad,

    /// <summary>Quadratic, decelerating to zero.</summary>
    OutQuad,

    /// <summary>Quadratic, accelerating then decelerating.</summary>
    InOutQuad,

    /// <summary>Cubic, accelerating from zero.</summary>
    InCubic,

    /// <summary>Cubic, decelerating to zero.</summary>
    OutCubic,

    /// <summary>Cubic, accelerating then decelerating.</summary>
    InOutCubic,

    /// <summary>Pulls back below the start before moving (overshoot 1.70158).</summary>
    InBack,

    /// <summary>Overshoots past the end and settles back (overshoot 1.70158).</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,

    /// <summary>Bounces against the end value like a dropped ball.</summary>
    OutBounce,
}

/// <summary>How a window enters (member names as the window templates know them).</summary>
public enum ShowEffectEnum
{
    /// <summary>Appears as it is.</summary>
    None = 0,

    /// <summary>Slides in from above.</summary>
    FromTop = 1,

    /// <summary>Slides in from below.</summary>
    FromBottom = 2,

    /// <summary>Slides in from the left.</summary>
    FromLeft = 3,

    /// <summary>Slides in from the right.</summary>
    FromRight = 4,

    /// <summary>Grows from the centre with a small overshoot.</summary>
    FromCenter = 5,

    /// <summary>Grows from the centre while fading in.</summary>
    FormCenterAndFadeIn = 6,

    /// <summary>Fades in.</summary>
    FadeIn = 7,
}

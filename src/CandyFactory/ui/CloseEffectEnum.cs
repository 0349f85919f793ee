/// <summary>How a window leaves.</summary>
public enum CloseEffectEnum
{
    /// <summary>Disappears at once.</summary>
    None = 0,

    /// <summary>Slides out upwards.</summary>
    ToTop = 1,

    /// <summary>Slides out downwards.</summary>
    ToBottom = 2,

    /// <summary>Slides out to the left.</summary>
    ToLeft = 3,

    /// <summary>Slides out to the right.</summary>
    ToRight = 4,

    /// <summary>Shrinks to the centre.</summary>
    ToCenter = 5,

    /// <summary>Shrinks to the centre while fading out.</summary>
    ToCenterAndFadeOut = 6,

    /// <summary>Fades out.</summary>
    FadeOut = 7,
}

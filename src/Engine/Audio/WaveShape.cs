namespace Engine.Audio;

/// <summary>The shape of a synthesized tone's wave.</summary>
public enum WaveShape
{
    /// <summary>Pure and soft.</summary>
    Sine = 0,

    /// <summary>Hollow and a little brighter, like a toy flute.</summary>
    Triangle = 1,

    /// <summary>A sine with a touch of its odd harmonics: a rounded chip-tune bell.</summary>
    Bell = 2,
}

namespace Engine.Runtime;

/// <summary>
/// Points in a frame where added systems run (see <see cref="GameLoop"/> for the whole order,
/// with the engine's own passes around them).
/// </summary>
public enum FrameStage
{
    /// <summary>Start of the frame, before any component runs and before the widget passes: input readers.</summary>
    Input = 0,

    /// <summary>Once per fixed step, after the components' fixed step and physics.</summary>
    FixedStep = 1,

    /// <summary>After the components' update, the routines, the tweens and the animations.</summary>
    AfterUpdate = 2,

    /// <summary>After the late update, before the end-of-frame layout, the sound device and the store flush.</summary>
    EndOfFrame = 3,
}

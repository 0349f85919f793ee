namespace Engine.Runtime;

/// <summary>Points in a frame where engine systems (input, physics, tweens, the store) run.</summary>
public enum FrameStage
{
    /// <summary>Start of the frame, before any component runs: the backend reads input here.</summary>
    Input = 0,

    /// <summary>After the components' fixed step, once per fixed step: physics.</summary>
    FixedStep = 1,

    /// <summary>After the components' update and the routines: tweens.</summary>
    AfterUpdate = 2,

    /// <summary>After the late update: the store flush and other end-of-frame work.</summary>
    EndOfFrame = 3,
}

namespace Engine.Animation;

/// <summary>
/// A named call placed at a time of a clip. When playback passes the time, the components of the
/// animated object that implement <see cref="IAnimationEventReceiver"/> receive the function name
/// and the string parameter.
/// </summary>
public readonly record struct AnimationClipEvent(float time, string functionName, string stringParameter)
{
    /// <summary>The function name the game's event relay listens to.</summary>
    public const string ModelAnimationEvent = "ModelAnimationEvent";

    /// <summary>A "ModelAnimationEvent" call with a string parameter at a time.</summary>
    public static AnimationClipEvent Model(float time, string parameter) => new(time, ModelAnimationEvent, parameter);
}

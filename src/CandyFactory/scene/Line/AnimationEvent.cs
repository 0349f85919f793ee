using Engine.Animation;

/// <summary>Forwards the "ModelAnimationEvent" events of the clips played on its object to a target.</summary>
public class AnimationEvent : BaseMonBehaviour, IAnimationEventReceiver
{
    /// <summary>The clips' event function name this relay listens to.</summary>
    public const string ModelAnimationEvent = "ModelAnimationEvent";

    /// <summary>Where the events go.</summary>
    public IAnimationInter? sendTarget;

    /// <inheritdoc />
    public void OnAnimationEvent(string functionName, string parameter)
    {
        if (functionName == ModelAnimationEvent)
            sendTarget?.OnModelAnimationEvent(transform, parameter);
    }
}

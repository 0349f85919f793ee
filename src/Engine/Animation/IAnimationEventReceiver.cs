namespace Engine.Animation;

/// <summary>A component that hears the events of the clips played on its object.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called when playback passes an event of the clip: its function name and its string parameter.</summary>
    void OnAnimationEvent(string functionName, string parameter);
}

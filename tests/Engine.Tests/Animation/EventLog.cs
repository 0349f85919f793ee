using Engine.Animation;
using Engine.Scene;
using Engine.Time;

namespace Engine.Tests.Animation;

/// <summary>Records every animation event its object hears, with the game time of the frame it came in.</summary>
public sealed class EventLog : Component, IAnimationEventReceiver
{
    public readonly List<(string parameter, double time)> heard = [];

    /// <summary>Called with each event; may change the playback from inside the event.</summary>
    public Action<string>? onEvent;

    public IEnumerable<string> parameters => heard.Select(h => h.parameter);

    public void OnAnimationEvent(string functionName, string parameter)
    {
        Assert.Equal(AnimationClipEvent.ModelAnimationEvent, functionName);
        heard.Add((parameter, GameTime.Time));
        onEvent?.Invoke(parameter);
    }
}

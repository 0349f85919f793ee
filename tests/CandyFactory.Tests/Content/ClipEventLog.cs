using Engine.Animation;
using Engine.Scene;

namespace CandyFactory.Tests.Content;

/// <summary>Records the parameter of every animation event its object hears.</summary>
public sealed class ClipEventLog : Component, IAnimationEventReceiver
{
    public readonly List<string> parameters = [];

    public void OnAnimationEvent(string functionName, string parameter)
    {
        Assert.Equal(AnimationClipEvent.ModelAnimationEvent, functionName);
        parameters.Add(parameter);
    }
}

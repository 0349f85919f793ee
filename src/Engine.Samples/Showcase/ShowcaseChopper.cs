using Engine.Animation;
using Engine.Particles;
using Engine.Scene;

namespace Engine.Samples.Showcase;

/// <summary>
/// The chopper's ears: its clip fires "Down" when the blade strikes and "Up" when it is back at
/// the top. Each strike throws a burst of sparkles; both are counted for the screen.
/// </summary>
internal sealed class ShowcaseChopper : Component, IAnimationEventReceiver
{
    public const string DownEvent = "Down";
    public const string UpEvent = "Up";

    public ParticleSystem? Sparks { get; set; }

    public int Downs { get; private set; }

    public int Ups { get; private set; }

    /// <summary>The event heard last ("" before the first).</summary>
    public string LastEvent { get; private set; } = "";

    public void OnAnimationEvent(string functionName, string parameter)
    {
        if (parameter == DownEvent)
        {
            Downs++;
            Sparks?.Play();
        }
        else if (parameter == UpEvent)
        {
            Ups++;
        }
        else
        {
            return;
        }
        LastEvent = parameter;
    }
}

using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// Advances every running animation and animator once a frame, after the components' update and
/// the routines (so a speed set in an update applies in the same frame), on scaled time.
/// A reset of the frame loop forgets its systems without a word, so every component that starts
/// running registers the driver again: removing and re-adding keeps exactly one registration.
/// </summary>
internal static class AnimationRunner
{
    static readonly List<IAnimated?> running = [];
    static readonly Action<float> drive = Drive;
    static bool driving;
    static bool hasGaps;

    internal static void Add(IAnimated animated)
    {
        running.Add(animated);
        GameLoop.RemoveSystem(FrameStage.AfterUpdate, drive);
        GameLoop.AddSystem(FrameStage.AfterUpdate, drive);
    }

    internal static void Remove(IAnimated animated)
    {
        var at = running.IndexOf(animated);
        if (at < 0)
            return;
        if (driving)
        {
            // Keep indices stable while the pass runs; the gap is closed after it.
            running[at] = null;
            hasGaps = true;
        }
        else
        {
            running.RemoveAt(at);
        }
    }

    static void Drive(float deltaTime)
    {
        driving = true;
        try
        {
            // Components that start running during the pass join from the next frame.
            var count = running.Count;
            for (var i = 0; i < count; i++)
                running[i]?.Tick(deltaTime);
        }
        finally
        {
            driving = false;
        }
        if (hasGaps)
        {
            running.RemoveAll(static x => x == null);
            hasGaps = false;
        }
    }
}

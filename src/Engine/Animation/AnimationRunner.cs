namespace Engine.Animation;

/// <summary>
/// Advances every running animation and animator once a frame, in the frame loop's animation slot
/// after the components' update, the routines and the tweens (so a speed set in an update applies
/// in the same frame, and a clip wins over a tween on the same property), on scaled time.
/// </summary>
internal static class AnimationRunner
{
    static readonly List<IAnimated?> running = [];
    static bool driving;
    static bool hasGaps;

    internal static void Add(IAnimated animated) => running.Add(animated);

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

    /// <summary>The frame loop's pass over the running animations and animators.</summary>
    internal static void Drive(float deltaTime)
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

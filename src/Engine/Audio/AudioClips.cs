using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Audio;

/// <summary>
/// The clips known by resource path ("Sounds/Coin"), as the tables refer to them. The game
/// registers its clips at start-up, usually as makers (synthesized effects), which run the first
/// time their path is asked for or when <see cref="Prepare"/> makes every pending clip at once.
/// </summary>
public static class AudioClips
{
    [ProcessWide("clips are content, the same every boot")]
    static readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    [ProcessWide("clips are content, the same every boot")]
    static readonly Dictionary<string, Func<AudioClip>> pending = new(StringComparer.Ordinal);
    [ProcessWide("clips are content, the same every boot")]
    static readonly HashSet<string> known = new(StringComparer.Ordinal);
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Unknown paths are reported again after a cold start; the made clips are kept.</summary>
    internal static void ForgetWarnings() => warned.Clear();

    /// <summary>Every known path, made or not.</summary>
    public static IReadOnlyCollection<string> paths => known;

    /// <summary>Registers a clip under a path, replacing any clip there.</summary>
    public static void Register(string path, AudioClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clip);
        pending.Remove(path);
        made[path] = clip;
        known.Add(path);
    }

    /// <summary>Registers a maker of a clip under a path, replacing any clip there; it runs on the path's first use.</summary>
    public static void Register(string path, Func<AudioClip> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(make);
        made.Remove(path);
        pending[path] = make;
        known.Add(path);
    }

    /// <summary>The clip at a path; null with a warning (once per path) when there is none.</summary>
    public static AudioClip? Get(string path)
    {
        if (path != null && (made.TryGetValue(path, out var clip) || TryMake(path, out clip)))
            return clip;
        if (warned.Add(path ?? ""))
            EngineLog.Warning("No sound at \"" + path + "\"; known sounds: " + string.Join(", ", known) + ".");
        return null;
    }

    /// <summary>The clip a table refers to; null for an empty reference (silently) or an unknown path (with a warning).</summary>
    public static AudioClip? Get(AudioClipRef reference) => reference.IsEmpty ? null : Get(reference.Path);

    /// <summary>Makes every registered clip not made yet (at start-up, before the first sound plays).</summary>
    public static void Prepare()
    {
        if (pending.Count == 0)
            return;
        foreach (var path in pending.Keys.ToArray())
            TryMake(path, out _);
    }

    /// <summary>Forgets every clip and maker (a cold start).</summary>
    public static void Clear()
    {
        made.Clear();
        pending.Clear();
        known.Clear();
        warned.Clear();
    }

    static bool TryMake(string path, out AudioClip clip)
    {
        clip = null!;
        if (!pending.Remove(path, out var make))
            return false;
        clip = make();
        made[path] = clip;
        return true;
    }
}

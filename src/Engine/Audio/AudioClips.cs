using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Audio;

/// <summary>
/// The clips known by resource path ("Sounds/Coin"), as the tables refer to them. The game's
/// synthesized effects are made the first time any clip is asked for, so they are ready at start-up
/// without a load step; more clips can be registered under other paths.
/// </summary>
public static class AudioClips
{
    [ProcessWide("clips synthesized from constants, the same every boot")]
    static readonly Dictionary<string, AudioClip> byPath = new(StringComparer.Ordinal);
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    [ProcessWide("clips synthesized from constants, the same every boot")]
    static bool madeStandard;

    /// <summary>Unknown paths are reported again after a cold start; the made clips are kept.</summary>
    internal static void ForgetWarnings() => warned.Clear();

    /// <summary>The paths of the synthesized effects.</summary>
    [ProcessWide("a constant table")]
    public static readonly string[] StandardPaths =
        [
            "Sounds/Button", "Sounds/Click", "Sounds/Coin", "Sounds/LevelUp", "Sounds/Unlock",
            "Sounds/Reset", "Sounds/Reward", "Sounds/Spin", "Sounds/Whoosh", "Sounds/Hum",
        ];

    /// <summary>Every known path.</summary>
    public static IReadOnlyCollection<string> paths
    {
        get
        {
            EnsureStandard();
            return byPath.Keys;
        }
    }

    /// <summary>Registers a clip under a path, replacing any clip there.</summary>
    public static void Register(string path, AudioClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clip);
        EnsureStandard();
        byPath[path] = clip;
    }

    /// <summary>The clip at a path; null with a warning (once per path) when there is none.</summary>
    public static AudioClip? Get(string path)
    {
        EnsureStandard();
        if (path != null && byPath.TryGetValue(path, out var clip))
            return clip;
        if (warned.Add(path ?? ""))
            EngineLog.Warning("No sound at \"" + path + "\"; known sounds: " + string.Join(", ", byPath.Keys) + ".");
        return null;
    }

    /// <summary>The clip a table refers to; null for an empty reference (silently) or an unknown path (with a warning).</summary>
    public static AudioClip? Get(AudioClipRef reference) => reference.IsEmpty ? null : Get(reference.Path);

    /// <summary>Makes the synthesized effects now (at start-up), if they are not made yet.</summary>
    public static void Prepare() => EnsureStandard();

    static void EnsureStandard()
    {
        if (madeStandard)
            return;
        madeStandard = true;
        byPath["Sounds/Button"] = SynthClips.Button();
        byPath["Sounds/Click"] = SynthClips.Click();
        byPath["Sounds/Coin"] = SynthClips.Coin();
        byPath["Sounds/LevelUp"] = SynthClips.LevelUp();
        byPath["Sounds/Unlock"] = SynthClips.Unlock();
        byPath["Sounds/Reset"] = SynthClips.Reset();
        byPath["Sounds/Reward"] = SynthClips.Reward();
        byPath["Sounds/Spin"] = SynthClips.Spin();
        byPath["Sounds/Whoosh"] = SynthClips.Whoosh();
        byPath["Sounds/Hum"] = SynthClips.Hum();
    }
}

using Engine.Audio;
using Engine.Scene;

/// <summary>
/// Plays named sound effects from the sound table. Each name owns one audio source on the
/// manager's object, so replaying a name restarts it while different names overlap. Nothing
/// plays while the player has sound turned off.
/// </summary>
public class SoundManager : SingletonMonoBehavior<SoundManager>
{
    /// <summary>The audio source made for each sound name.</summary>
    public readonly Dictionary<string, AudioSource> audioSourceDict = new(StringComparer.Ordinal);

    /// <summary>Plays a named sound on the manager's source for that name.</summary>
    public void PlayerSoundName(string soundName) => PlayerSoundName(soundName, 1f);

    /// <summary>Plays a named sound at a volume on the manager's source for that name.</summary>
    public void PlayerSoundName(string soundName, float volume)
    {
        if (ClipOf(soundName) is not { } clip)
            return;
        if (!audioSourceDict.TryGetValue(soundName, out var source))
        {
            source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            audioSourceDict[soundName] = source;
        }
        PlayerSound(source, clip, volume);
    }

    /// <summary>Plays a named sound on a scene object's own source.</summary>
    public void PlayerSoundName(string soundName, GameObject obj) => PlayerSoundName(soundName, obj, 1f);

    /// <summary>Plays a named sound at a volume on a scene object's own source (added when it has none).</summary>
    public void PlayerSoundName(string soundName, GameObject obj, float volume)
    {
        if (ClipOf(soundName) is not { } clip)
            return;
        var source = obj.GetComponent<AudioSource>();
        if (source == null)
        {
            source = obj.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
        PlayerSound(source, clip, volume);
    }

    /// <summary>Plays a clip on a source at full volume.</summary>
    public void PlayerSound(AudioSource audioSource, AudioClip audioClip) => PlayerSound(audioSource, audioClip, 1f);

    /// <summary>The common last step: volume, clip, then play from the start.</summary>
    public void PlayerSound(AudioSource audioSource, AudioClip audioClip, float volume)
    {
        audioSource.volume = volume;
        audioSource.clip = audioClip;
        audioSource.playOnAwake = false;
        // Information lines are silent unless verbose: a sound plays nearly every frame.
        if (Engine.Diagnostics.EngineLog.Verbose)
            Log("播放音效:" + audioClip.GetType().Name);
        audioSource.Play();
    }

    /// <summary>The clip of a sound name when sound is on and the table knows the name.</summary>
    static AudioClip? ClipOf(string soundName)
    {
        if (!SystemManager.Instance.Sound)
            return null;
        var info = ConfigManager.GetConfig<Sound>()?.GetConfigInfoByKey(soundName);
        return info == null ? null : AudioClips.Get(info.SoundAudioClip);
    }
}

using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on the engine's sound output: one voice at a time (playing again restarts it), at
/// a volume and pitch that may change while it sounds, once or looping. With
/// <see cref="playOnAwake"/> it starts when it becomes enabled; it falls silent when disabled.
/// <see cref="PlayOneShot"/> layers extra sounds that the source does not keep track of.
/// </summary>
public sealed class AudioSource : Component
{
    int voice;
    float volumeValue = 1f;
    float pitchValue = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness, 0 to 1 (under the output's master volume).</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            var next = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volumeValue;
            if (next == volumeValue)
                return;
            volumeValue = next;
            if (voice != 0)
                AudioOutput.backend.SetVolume(voice, volumeValue);
        }
    }

    /// <summary>Playback rate and pitch: 1 normal, 2 an octave up.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            var next = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 4f) : pitchValue;
            if (next == pitchValue)
                return;
            pitchValue = next;
            if (voice != 0)
                AudioOutput.backend.SetPitch(voice, pitchValue);
        }
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool loop { get; set; }

    /// <summary>Whether the clip plays by itself when the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Whether this source's clip is sounding.</summary>
    public bool isPlaying => voice != 0 && AudioOutput.backend.IsPlaying(voice);

    /// <summary>Plays the clip from its start, cutting off what this source was playing. Nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (clip == null || !isActiveAndEnabled)
            return;
        voice = AudioOutput.backend.Play(clip, volumeValue, pitchValue, loop);
    }

    /// <summary>Stops this source's clip.</summary>
    public void Stop()
    {
        if (voice == 0)
            return;
        AudioOutput.backend.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once over whatever sounds already, at this source's volume times a scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!isActiveAndEnabled)
            return;
        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        AudioOutput.backend.Play(oneShot, volumeValue * scale, pitchValue, false);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null)
            Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();
}

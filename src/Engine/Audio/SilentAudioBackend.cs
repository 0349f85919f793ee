namespace Engine.Audio;

/// <summary>
/// The stand-in used when there is no sound device (headless runs, tests, a machine without
/// audio): nothing is heard, but voices last as long as their clips would, so a source reports
/// playing and then stopped exactly as it would with sound.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    // Few voices sound at once, so a list searched from the end serves and never allocates in play.
    readonly List<Voice> voices = [];
    int nextVoice = 1;

    /// <inheritdoc />
    public bool isAudible => false;

    /// <summary>Number of voices sounding now.</summary>
    public int voiceCount => voices.Count;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = nextVoice;
        nextVoice = nextVoice == int.MaxValue ? 1 : nextVoice + 1;
        voices.Add(new Voice(id, clip.length, loop, PositivePitch(pitch)));
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        var at = Find(voice);
        if (at >= 0)
            voices.RemoveAt(at);
    }

    /// <inheritdoc />
    public void SetMasterVolume(float volume)
    {
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        var at = Find(voice);
        if (at >= 0)
            voices[at] = voices[at] with { pitch = PositivePitch(pitch) };
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => Find(voice) >= 0;

    /// <inheritdoc />
    public void Update(float unscaledDeltaTime)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.loop)
                continue;
            var left = v.remaining - unscaledDeltaTime * v.pitch;
            if (left <= 0f)
                voices.RemoveAt(i);
            else
                voices[i] = v with { remaining = left };
        }
    }

    /// <inheritdoc />
    public void Shutdown() => voices.Clear();

    int Find(int voice)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].id == voice)
                return i;
        }
        return -1;
    }

    static float PositivePitch(float pitch) => float.IsFinite(pitch) && pitch > 0.01f ? pitch : 1f;

    readonly record struct Voice(int id, float remaining, bool loop, float pitch);
}

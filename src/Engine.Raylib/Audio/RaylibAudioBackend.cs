using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound on raylib's audio device. Each clip is loaded once from its samples; overlapping plays
/// of the same clip use sound aliases (which share the samples), up to a few per clip, after
/// which the oldest play of that clip gives way. Loops are restarted from the frame update, which
/// can leave a gap of up to a frame; so a looping clip is loaded repeated to some seconds' length,
/// and the gap comes that much more rarely.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    // Enough for a burst of coin chimes; past it a new play cuts the oldest one of the same clip.
    const int MaxVoicesPerClip = 8;

    // A looping clip is loaded repeated to at least this many seconds.
    const float LoopSeconds = 12f;

    readonly Dictionary<AudioClip, ClipSounds> loaded = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, ClipSounds> loadedLoops = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> voices = [];
    int nextVoice = 1;

    /// <inheritdoc />
    public bool isAudible => true;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var sounds = Load(clip, loop);
        var slot = FreeSlot(sounds);
        var sound = sounds.slots[slot];
        RL.SetSoundVolume(sound, volume);
        RL.SetSoundPitch(sound, pitch);
        RL.PlaySound(sound);
        var id = nextVoice;
        nextVoice = nextVoice == int.MaxValue ? 1 : nextVoice + 1;
        voices.Add(new Voice(id, sounds, slot, loop));
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        var at = Find(voice);
        if (at < 0)
            return;
        var v = voices[at];
        RL.StopSound(v.sounds.slots[v.slot]);
        voices.RemoveAt(at);
    }

    /// <inheritdoc />
    public void SetMasterVolume(float volume) => RL.SetMasterVolume(volume);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        var at = Find(voice);
        if (at >= 0)
            RL.SetSoundVolume(voices[at].sounds.slots[voices[at].slot], volume);
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        var at = Find(voice);
        if (at >= 0)
            RL.SetSoundPitch(voices[at].sounds.slots[voices[at].slot], pitch);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        var at = Find(voice);
        return at >= 0 && (voices[at].loop || RL.IsSoundPlaying(voices[at].sounds.slots[voices[at].slot]));
    }

    /// <inheritdoc />
    public void Update(float unscaledDeltaTime)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            var sound = v.sounds.slots[v.slot];
            if (RL.IsSoundPlaying(sound))
                continue;
            if (v.loop)
                RL.PlaySound(sound);
            else
                voices.RemoveAt(i);
        }
    }

    /// <inheritdoc />
    public void Shutdown()
    {
        foreach (var v in voices)
            RL.StopSound(v.sounds.slots[v.slot]);
        voices.Clear();
        foreach (var sounds in loaded.Values.Concat(loadedLoops.Values))
        {
            for (var i = sounds.slots.Count - 1; i >= 1; i--)
                RL.UnloadSoundAlias(sounds.slots[i]);
            RL.UnloadSound(sounds.slots[0]);
        }
        loaded.Clear();
        loadedLoops.Clear();
        RL.CloseAudioDevice();
    }

    ClipSounds Load(AudioClip clip, bool loop)
    {
        var cache = loop ? loadedLoops : loaded;
        if (cache.TryGetValue(clip, out var sounds))
            return sounds;
        var repeats = loop ? Math.Max(1, (int)MathF.Ceiling(LoopSeconds / clip.length)) : 1;
        sounds = new ClipSounds(ToSound(clip, repeats));
        cache[clip] = sounds;
        return sounds;
    }

    // The first slot not held by a live voice; a new alias while there is room; else the oldest voice's.
    int FreeSlot(ClipSounds sounds)
    {
        for (var slot = 0; slot < sounds.slots.Count; slot++)
        {
            if (!IsHeld(sounds, slot) && !RL.IsSoundPlaying(sounds.slots[slot]))
                return slot;
        }
        if (sounds.slots.Count < MaxVoicesPerClip)
        {
            sounds.slots.Add(RL.LoadSoundAlias(sounds.slots[0]));
            return sounds.slots.Count - 1;
        }
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].sounds == sounds)
            {
                var slot = voices[i].slot;
                RL.StopSound(sounds.slots[slot]);
                voices.RemoveAt(i);
                return slot;
            }
        }
        return 0;
    }

    bool IsHeld(ClipSounds sounds, int slot)
    {
        foreach (var v in voices)
        {
            if (v.sounds == sounds && v.slot == slot)
                return true;
        }
        return false;
    }

    int Find(int voice)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].id == voice)
                return i;
        }
        return -1;
    }

    static unsafe Sound ToSound(AudioClip clip, int repeats)
    {
        var samples = new short[clip.sampleCount * repeats];
        for (var i = 0; i < repeats; i++)
            clip.samples.CopyTo(samples.AsSpan(i * clip.sampleCount));
        // raylib copies the samples into its own buffer, so the pinned array is only needed here.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return RL.LoadSoundFromWave(wave);
        }
    }

    sealed class ClipSounds(Sound first)
    {
        public readonly List<Sound> slots = [first];
    }

    readonly record struct Voice(int id, ClipSounds sounds, int slot, bool loop);
}

namespace Engine.Audio;

/// <summary>
/// What the engine asks of a sound device. A play returns a voice number (0 when nothing plays);
/// the number stays valid until the voice ends or is stopped, and asking about an ended voice is
/// harmless. Everything is called on the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Whether sound really reaches a device (false for the silent stand-in).</summary>
    bool isAudible { get; }

    /// <summary>Starts a clip at a volume (0 to 1) and a pitch (1 normal); returns its voice, or 0.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Sets the volume of everything (0 to 1), playing voices included.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Changes a voice's volume while it plays.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a voice's pitch while it plays.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Whether a voice is still sounding.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once a frame, with the real (unscaled) frame time: restarts loops, frees ended voices.</summary>
    void Update(float unscaledDeltaTime);

    /// <summary>Releases the device and every sound loaded on it.</summary>
    void Shutdown();
}

/*
 * Stands in for a real sound device in tests: calls that change what is heard are written to a
 * list as text, and those that affect how long a voice lasts are also passed to a
 * SilentAudioBackend. That inner device hands out the voice numbers and decides when a voice has
 * ended.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A sound device that keeps a line per call, over the silent device's timing.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly SilentAudioBackend timing = new();

    public readonly List<string> calls = [];
    public bool shutDown;

    public bool isAudible => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Goes first because the recorded line needs the voice number it returns.
        var voice = timing.Play(clip, volume, pitch, loop);
        calls.Add($"play {clip.name} #{voice} v={volume:0.##} p={pitch:0.##}{(loop ? " loop" : "")}");
        return voice;
    }

    public void Stop(int voice)
    {
        calls.Add($"stop #{voice}");
        timing.Stop(voice);
    }

    /// <summary>
    /// Recorded only: loudness does not change how long a voice lasts, unlike pitch, which is
    /// passed on.
    /// </summary>
    public void SetMasterVolume(float volume) => calls.Add($"master {volume:0.##}");

    public void SetVolume(int voice, float volume) => calls.Add($"volume #{voice} {volume:0.##}");

    public void SetPitch(int voice, float pitch)
    {
        calls.Add($"pitch #{voice} {pitch:0.##}");
        timing.SetPitch(voice, pitch);
    }

    public bool IsPlaying(int voice) => timing.IsPlaying(voice);

    public void Update(float unscaledDeltaTime) => timing.Update(unscaledDeltaTime);

    public void Shutdown() => shutDown = true;
}

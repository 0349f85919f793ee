using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Turns raylib's audio device on as the engine's sound output. Without a device (a server, a
/// virtual display) the game stays silent and says so in one warning line.
/// </summary>
public static class RaylibAudio
{
    /// <summary>The warning written when no device opens.</summary>
    public const string NoDeviceWarning = "No audio device could be opened; the game runs without sound.";

    /// <summary>
    /// Opens the audio device and makes it the engine's output; false (with the one warning) when
    /// there is none. Call once after the window opens; a second call does nothing.
    /// </summary>
    public static bool Install()
    {
        if (AudioOutput.backend is RaylibAudioBackend)
            return true;
        // raylib and the sound libraries below it report a missing device in many lines of their
        // own; ours is the one that counts. The window keeps raylib at warnings, as before.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        QuietNativeErrors.Run(RL.InitAudioDevice);
        var ready = RL.IsAudioDeviceReady();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready)
        {
            EngineLog.Warning(NoDeviceWarning);
            return false;
        }
        AudioClips.Prepare();
        AudioOutput.Install(new RaylibAudioBackend());
        return true;
    }

    /// <summary>Stops every sound, unloads them and closes the device (before the window closes). Harmless when silent.</summary>
    public static void Shutdown()
    {
        if (AudioOutput.backend is RaylibAudioBackend)
            AudioOutput.Uninstall();
    }
}

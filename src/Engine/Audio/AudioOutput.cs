using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Audio;

/// <summary>
/// The engine's one sound output: the installed device (silent until the desktop host installs
/// one), the master volume, and the once-a-frame update of the device in the frame loop's audio
/// slot at the end of the frame.
/// </summary>
public static class AudioOutput
{
    [ProcessWide("the host installs the sound device")]
    static IAudioBackend current = new SilentAudioBackend();
    static float master = 1f;

    /// <summary>The device sources play on.</summary>
    public static IAudioBackend backend => current;

    /// <summary>Volume of everything, 0 to 1.</summary>
    public static float masterVolume
    {
        get => master;
        set
        {
            master = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : master;
            current.SetMasterVolume(master);
        }
    }

    /// <summary>Makes a device the output. The previous device is shut down; sources playing on it fall silent.</summary>
    public static void Install(IAudioBackend device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (ReferenceEquals(device, current))
            return;
        var previous = current;
        current = device;
        try
        {
            previous.Shutdown();
        }
        catch (Exception ex)
        {
            EngineLog.Warning("The previous sound device did not shut down cleanly: " + ex.Message);
        }
        device.SetMasterVolume(master);
    }

    /// <summary>Shuts the device down and goes back to silence (on quitting, before the window closes).</summary>
    public static void Uninstall() => Install(new SilentAudioBackend());

    /// <summary>The master volume back to full (a cold engine); the installed device stays.</summary>
    internal static void ResetVolume() => masterVolume = 1f;

    /// <summary>One frame of the device, on unscaled time; the frame loop calls it at the end of every frame.</summary>
    internal static void Update(float unscaledDeltaTime)
    {
        try
        {
            current.Update(unscaledDeltaTime);
        }
        catch (Exception ex)
        {
            EngineLog.Error("The sound device failed to update; going silent: " + ex.Message);
            current = new SilentAudioBackend();
        }
    }
}

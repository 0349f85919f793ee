/// <summary>
/// Haptics on a desktop: there is no motor to drive, so initialising and playing a preset only log
/// (information level), which keeps the callers' flow the same as on a phone.
/// </summary>
public sealed class DesktopHaptics : Singleton<DesktopHaptics>, IHaptics
{
    /// <summary>Whether <see cref="Init"/> ran.</summary>
    public bool IsInitialised { get; private set; }

    /// <summary>The last preset asked for (tests and the debug overlay read it).</summary>
    public HapticPreset? LastPreset { get; private set; }

    /// <inheritdoc />
    public override void Init()
    {
        IsInitialised = true;
        Log("haptics: this device has no vibration motor; presets are logged only");
    }

    /// <summary>A desktop has no vibration motor.</summary>
    public bool HasMotor => false;

    /// <summary>Plays a preset pattern (logs it on a desktop).</summary>
    public void Play(HapticPreset preset)
    {
        LastPreset = preset;
        // A press plays one: build the line only when information lines are written.
        if (Engine.Diagnostics.EngineLog.Verbose)
            Log("haptics preset " + preset);
    }
}

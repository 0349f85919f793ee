/// <summary>The device's vibration motor, as the settings see it; the start-up installs the platform's.</summary>
public interface IHaptics
{
    /// <summary>Plays a preset pattern.</summary>
    void Play(HapticPreset preset);

    /// <summary>Whether there is a motor at all; without one the settings hide the vibration switch.</summary>
    bool HasMotor { get; }
}

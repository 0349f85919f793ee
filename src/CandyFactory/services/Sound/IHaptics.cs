/// <summary>The device's vibration motor, as the settings see it; the start-up installs the platform's.</summary>
public interface IHaptics
{
    /// <summary>Plays a preset pattern.</summary>
    void Play(HapticPreset preset);
}

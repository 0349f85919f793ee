/// <summary>
/// The player's two device settings, sound and vibration (stored, on by default), the short
/// vibration of a button press, and the request to rate the game.
/// </summary>
public class SystemManager : Singleton<SystemManager>
{
    /// <summary>Whether buttons and events vibrate (key "isVibration").</summary>
    public readonly SaveBoolData isVibration;

    /// <summary>Whether sounds play (key "isSound").</summary>
    public readonly SaveBoolData isSound;

    public SystemManager()
    {
        Log("SystemManager init");
        isVibration = new SaveBoolData("isVibration", true);
        isSound = new SaveBoolData("isSound", true);
        isRatingAnswered = new SaveBoolData("isRatingAnswered", false);
    }

    /// <summary>Whether the player answered the rating question (key "isRatingAnswered"); then it is never asked again.</summary>
    public readonly SaveBoolData isRatingAnswered;

    /// <summary>The player answered the rating question, whatever the answer.</summary>
    public void AnswerRating() => isRatingAnswered.SetValue(true);

    /// <summary>The motor presets are played on; the start-up installs the platform's (none: vibration only logs).</summary>
    public IHaptics? haptics;

    /// <summary>Raised when the game asks the player to rate it; the window layer shows the question.</summary>
    public event Action? RatingRequested;

    /// <summary>Whether the device can vibrate at all (no haptics installed: no).</summary>
    public bool HasVibrationMotor => haptics?.HasMotor ?? false;

    /// <summary>Whether sounds play.</summary>
    public bool Sound => isSound.Data;

    /// <summary>Turns sound on or off.</summary>
    public void SetSound(bool value) => isSound.SetValue(value);

    /// <summary>Toggles sound.</summary>
    public void SetSound() => isSound.SetValue(!isSound.Data);

    /// <summary>Turns vibration on or off.</summary>
    public void SetVibration(bool value) => isVibration.SetValue(value);

    /// <summary>Toggles vibration.</summary>
    public void SetVibration() => isVibration.SetValue(!isVibration.Data);

    /// <summary>Plays a preset pattern when vibration is on.</summary>
    public void PlayVibrate(HapticPreset presetType)
    {
        if (!isVibration.Data)
            return;
        haptics?.Play(presetType);
        Log("PlayVibrate");
    }

    /// <summary>The light tick of a button press, when vibration is on.</summary>
    public void PlayButtonVibrate() => PlayVibrate(HapticPreset.Selection);

    /// <summary>Asks the player to rate the game (on a desktop: a small question window, once answered never again).</summary>
    public void ShowLikeInfo()
    {
        Log("ShowLikeInfo");
        if (!isRatingAnswered.Data)
            RatingRequested?.Invoke();
    }
}

/// <summary>The sounds and the buzz of the in-scene widgets' buttons.</summary>
public static class WidgetSounds
{
    /// <summary>The sound of every press.</summary>
    public const string Press = "Button";

    /// <summary>A press: its sound.</summary>
    public static void Pressed() => SoundManager.Instance.PlayerSoundName(Press);

    /// <summary>A press that did something: its sound, then the buzz.</summary>
    public static void Done(string soundName)
    {
        SoundManager.Instance.PlayerSoundName(soundName);
        SystemManager.Instance.PlayButtonVibrate();
    }
}

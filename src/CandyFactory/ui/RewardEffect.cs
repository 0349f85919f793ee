using Engine.Scene;

/// <summary>
/// The one place the reward windows start a currency effect from: the coin sound for now. The
/// flying coins and diamonds toward the player bar belong to the effect window, which joins here.
/// </summary>
public static class RewardEffect
{
    /// <summary>Gold was paid from a widget of a window.</summary>
    public static void Gold(Transform from) => Play(from);

    /// <summary>Diamonds were paid from a widget of a window.</summary>
    public static void Diamond(Transform from) => Play(from);

    static void Play(Transform from)
    {
        _ = from;
        SoundManager.Instance.PlayerSoundName("Coin");
    }
}

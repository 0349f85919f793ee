using Engine.Scene;

/// <summary>
/// Where the gift, store and task windows start a currency effect: the coin sound, and the coins
/// or diamonds flying to the player bar through <see cref="RewardFlight"/> once the effect window
/// and the player bar are there.
/// </summary>
public static class RewardEffect
{
    /// <summary>Gold was paid from a widget of a window.</summary>
    public static void Gold(Transform from)
    {
        SoundManager.Instance.PlayerSoundName("Coin");
        RewardFlight.Gold(from);
    }

    /// <summary>Diamonds were paid from a widget of a window.</summary>
    public static void Diamond(Transform from)
    {
        SoundManager.Instance.PlayerSoundName("Coin");
        RewardFlight.Diamond(from);
    }
}

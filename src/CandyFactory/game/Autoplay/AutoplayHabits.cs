/// <summary>What the autoplayer does beyond collecting and buying.</summary>
/// <param name="WatchesAdverts">Presses the advert buttons of reward windows (meant for adverts in instant mode).</param>
/// <param name="CatchesFlyingRewards">Taps the flying gift or coin bag.</param>
/// <param name="Spins">Opens the spin wheel and uses its free spin.</param>
public sealed record AutoplayHabits(bool WatchesAdverts, bool CatchesFlyingRewards, bool Spins)
{
    /// <summary>Everything a keen player does.</summary>
    public static AutoplayHabits Keen { get; } = new(true, true, true);

    /// <summary>What the balance tool's active player does: no adverts, no flying rewards, no spins.</summary>
    public static AutoplayHabits LikeBalancePlayer { get; } = new(false, false, false);
}

/// <summary>
/// The rewarded adverts a window asked for and has not been paid for yet. Each request gets a
/// ticket; a completion pays only when its ticket is still open, so a completion that arrives
/// twice, or after the reward was settled some other way, pays nothing the second time.
/// </summary>
public sealed class AdvertClaims
{
    readonly List<int> open = [];
    int last;

    /// <summary>Adverts asked for and not yet claimed.</summary>
    public int OpenCount => open.Count;

    /// <summary>A new ticket for an advert about to be requested.</summary>
    public int Open()
    {
        last++;
        open.Add(last);
        return last;
    }

    /// <summary>True exactly once per ticket: the first completion claims it.</summary>
    public bool Claim(int ticket) => open.Remove(ticket);
}

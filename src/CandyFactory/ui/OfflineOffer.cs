/// <summary>
/// One offer of the offline window: the base amount and how much of it was paid, as a multiple.
/// Paying "up to" a multiple pays only the part not paid yet, so the plain amount taken on a close
/// and an advert's double arriving afterwards add up to the double, never to more.
/// </summary>
public sealed class OfflineOffer
{
    /// <summary>The plain amount (the base of the multiples).</summary>
    public double Money { get; private set; }

    /// <summary>The multiple of <see cref="Money"/> paid so far: 0 when nothing was paid.</summary>
    public float PaidRatio { get; private set; }

    /// <summary>Whether a rewarded advert for this offer is still to report back.</summary>
    public bool AdvertPending { get; set; }

    /// <summary>Starts a new offer of an amount, nothing paid.</summary>
    public void Reset(double money)
    {
        Money = money;
        PaidRatio = 0f;
        AdvertPending = false;
    }

    /// <summary>
    /// Pays what brings the offer to <paramref name="ratio"/> times its amount; the gold paid now,
    /// 0 when that much (or more) was paid already.
    /// </summary>
    public double PayUpTo(float ratio)
    {
        if (ratio <= PaidRatio)
            return 0d;
        var amount = Money * (ratio - PaidRatio);
        PaidRatio = ratio;
        if (amount > 0d)
            Connector.Instance.AddGold(amount);
        return amount;
    }
}

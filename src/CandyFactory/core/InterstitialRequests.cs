/// <summary>
/// How the button-press count asks for an interstitial advert without knowing the advert manager:
/// the behaviour base calls <see cref="Request"/> on the press past the limit, and the start-up
/// routes the request to the adverts (which set the count back to 0).
/// </summary>
public static class InterstitialRequests
{
    static InterstitialRequests() => Engine.Runtime.ProcessState.Join(typeof(InterstitialRequests), Reset);

    /// <summary>Raised once per request.</summary>
    public static event Action? Requested;

    /// <summary>Asks for an interstitial.</summary>
    public static void Request() => Requested?.Invoke();

    /// <summary>Forgets the subscribers (a cold start).</summary>
    public static void Reset() => Requested = null;
}

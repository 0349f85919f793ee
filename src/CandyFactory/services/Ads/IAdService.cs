/// <summary>
/// The calls the game makes to the advertising service: the publisher's on a phone, the desktop
/// stand-in here. The start-up installs it in <see cref="AdManager.ServiceSource"/>, so the game's
/// door does not depend on which one it is.
/// </summary>
public interface IAdService
{
    /// <summary>Whether a rewarded advert can be shown now.</summary>
    bool IsRewardADReady();

    /// <summary>Plays a rewarded advert for a placement: one of the two callbacks runs later, on the main thread.</summary>
    void ShowRewardAD(string _adName, Action? doneCallBack, Action? failedCallBack);

    /// <summary>Asks for an interstitial; the service decides whether one shows.</summary>
    void ShowInterstitialAD();

    /// <summary>Whether a banner can be shown.</summary>
    bool IsBannerADReady();

    /// <summary>Shows the banner.</summary>
    void ShowBannerAD();

    /// <summary>Hides the banner.</summary>
    void HideBannerAD();
}

/// <summary>
/// The game's one door to the advertising service: checks that a rewarded video is ready, tells the
/// player when none is, hands the service the placement name and the handlers, and restarts the
/// button-press count toward the next interstitial on every request.
/// </summary>
public class AdManager : SingletonMonoBehavior<AdManager>
{
    static AdManager() => Engine.Runtime.ProcessState.Join(typeof(AdManager), static () => ServiceSource = null);

    /// <summary>The language key of the toast shown when no video is ready.</summary>
    public const string NoReadyMessageKey = "Message_NoReadyAD";

    /// <summary>Gives the advertising service; the start-up installs it. Without one no advert is ever ready.</summary>
    public static Func<IAdService>? ServiceSource { get; set; }

    /// <summary>Plays a rewarded video; <paramref name="action"/> gets the reason once it was watched.</summary>
    public void ShowRewardAd(AdWatchType adWatchType, Action<AdWatchType>? action, bool showmessage)
    {
        PressButtonCount = 0;
        var service = Service();
        if (service != null && service.IsRewardADReady())
        {
            service.ShowRewardAD(adWatchType.ToString(), () =>
            {
                GameStatistics.Instance.CountAdvert();
                action?.Invoke(adWatchType);
            }, ShowVoiceFail);
            return;
        }
        if (showmessage)
            ShowNoReadyMessage();
    }

    /// <summary>Plays a rewarded video; <paramref name="action"/> runs once it was watched.</summary>
    public void ShowRewardAd(AdWatchType adWatchType, Action? action, bool showmessage) =>
        ShowRewardAd(adWatchType, _ => action?.Invoke(), showmessage);

    /// <summary>Plays a rewarded video; <paramref name="callFun"/> gets the reason and the arguments once it was watched.</summary>
    public void ShowRewardAd<T>(AdWatchType adWatchType, CallBack<T>? callFun, T[] arg) =>
        ShowRewardAd(adWatchType, type => callFun?.Invoke(type, arg), true);

    /// <summary>Asks for an interstitial; the service decides whether one shows.</summary>
    public void ShowInterstitialAD()
    {
        PressButtonCount = 0;
        Service()?.ShowInterstitialAD();
    }

    /// <summary>Whether a banner can be shown.</summary>
    public bool IsBannerADReady() => Service()?.IsBannerADReady() ?? false;

    /// <summary>Shows the banner.</summary>
    public void ShowBannerAD() => Service()?.ShowBannerAD();

    /// <summary>Hides the banner.</summary>
    public void HideBannerAD() => Service()?.HideBannerAD();

    /// <summary>The video could not be shown or was left early: nothing is granted.</summary>
    public void ShowVoiceFail() => WarnLog("播放视频失败");

    // A missing service is a wiring fault of the start-up: said every time, never taken for "no advert".
    IAdService? Service()
    {
        var service = ServiceSource?.Invoke();
        if (service == null)
            ErrLog("no advertising service is installed");
        return service;
    }

    static void ShowNoReadyMessage()
    {
        var text = ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(NoReadyMessageKey) ?? NoReadyMessageKey;
        MessageRequests.Show(text);
    }
}

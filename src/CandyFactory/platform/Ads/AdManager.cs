using Engine.Runtime;
using Engine.Time;

namespace Zorbin;

/// <summary>
/// The desktop stand-in for the publisher's advertising service, with the calls the game makes.
/// Rewarded adverts play as a full-window "sponsored break" with a countdown (or succeed at once,
/// or are never ready, by <see cref="Mode"/>); interstitials show a short overlay at most once a
/// minute. Every callback runs on the main thread in a later frame than the request.
/// </summary>
public class AdManager : SingletonMonoBehavior<AdManager>, IAdService
{
    /// <summary>Seconds a sponsored break counts down before the reward is earned.</summary>
    public const float RewardSeconds = 5f;

    /// <summary>Seconds an interstitial stays unless closed.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>Least real seconds between two interstitials.</summary>
    public const float InterstitialPacingSeconds = 60f;

    /// <summary>How the service answers; set once at start from the command line.</summary>
    [field: ProcessWide("the command line chooses how adverts behave")]
    public static AdMode Mode { get; set; } = AdMode.Simulated;

    readonly List<(long frame, Action callback)> pending = [];
    readonly List<(long frame, Action callback)> due = [];
    double lastInterstitialAt = double.NegativeInfinity;
    AdOverlay? rewardOverlay;
    AdOverlay? interstitialOverlay;

    /// <summary>Interstitials shown in this run.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>The placement name of the last rewarded advert asked for, or null.</summary>
    public string? LastPlacement { get; private set; }

    /// <summary>Whether the banner was asked to show; the desktop has no banner to draw.</summary>
    public bool BannerShown { get; private set; }

    /// <summary>The sponsored break now on screen, or null.</summary>
    public AdOverlay? ShownRewardOverlay => rewardOverlay != null && rewardOverlay.IsOpen ? rewardOverlay : null;

    /// <summary>The interstitial now on screen, or null.</summary>
    public AdOverlay? ShownInterstitial => interstitialOverlay != null && interstitialOverlay.IsOpen ? interstitialOverlay : null;

    /// <summary>Whether a rewarded advert can be shown now.</summary>
    public bool IsRewardADReady() => Mode switch
    {
        AdMode.Instant => true,
        AdMode.None => false,
        _ => ShownRewardOverlay == null,
    };

    /// <summary>
    /// Plays a rewarded advert for a placement: <paramref name="doneCallBack"/> once the reward was
    /// earned, or <paramref name="failedCallBack"/> when it cannot be shown or is closed early.
    /// </summary>
    public void ShowRewardAD(string _adName, Action? doneCallBack, Action? failedCallBack)
    {
        LastPlacement = _adName;
        if (!IsRewardADReady())
        {
            Post(failedCallBack);
            return;
        }
        if (Mode == AdMode.Instant)
        {
            Post(doneCallBack);
            return;
        }
        // An interstitial never stands over a reward the player asked for.
        ShownInterstitial?.Close();
        rewardOverlay ??= AdOverlayBuilder.BuildSponsoredBreak(transform);
        rewardOverlay.Open(_adName, RewardSeconds, () => Post(doneCallBack), () => Post(failedCallBack));
    }

    /// <summary>Shows an interstitial unless one was shown within the last minute or a break is on screen.</summary>
    public void ShowInterstitialAD()
    {
        if (Mode == AdMode.None || ShownRewardOverlay != null || ShownInterstitial != null)
            return;
        var now = GameTime.RealtimeSinceStartup;
        if (now - lastInterstitialAt < InterstitialPacingSeconds)
            return;
        lastInterstitialAt = now;
        InterstitialsShown++;
        // Instant mode (tests, autoplay) counts the interstitial but covers nothing.
        if (Mode == AdMode.Instant)
            return;
        interstitialOverlay ??= AdOverlayBuilder.BuildInterstitial(transform);
        interstitialOverlay.Open("", InterstitialSeconds, null, null);
    }

    /// <summary>Whether a banner can be shown: the desktop has none.</summary>
    public bool IsBannerADReady() => false;

    /// <summary>Records the wish to show the banner.</summary>
    public void ShowBannerAD() => BannerShown = true;

    /// <summary>Records the wish to hide the banner.</summary>
    public void HideBannerAD() => BannerShown = false;

    /// <summary>Each frame: the callbacks posted in earlier frames, in order.</summary>
    protected override void Update()
    {
        var frame = GameTime.FrameCount;
        due.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].frame < frame)
                due.Add(pending[i]);
        }
        if (due.Count == 0)
            return;
        // An indexed sweep: a lambda over the frame would make its closure on every call, even idle ones.
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].frame >= frame)
                pending[kept++] = pending[i];
        }
        pending.RemoveRange(kept, pending.Count - kept);
        foreach (var (_, callback) in due)
        {
            // One failing handler must not cost the player the rewards queued behind it.
            try
            {
                callback();
            }
            catch (Exception e)
            {
                ErrLog("advert callback failed: " + e);
            }
        }
    }

    void Post(Action? callback)
    {
        if (callback != null)
            pending.Add((GameTime.FrameCount, callback));
    }
}

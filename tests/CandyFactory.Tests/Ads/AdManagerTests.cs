/*
 * Checks how AdManager carries an advert request to the advert service and brings the reward back
 * to the caller's handler. A test picks a mode or keeps the one it starts in, makes a request,
 * moves time on with Seconds, then reads the inherited granted list and the Service counters.
 * Grants arrive only as time passes, so an assertion made straight after a request sees the state
 * before the reward. The press count is static state on BaseMonBehaviour, which rewarded requests
 * set back to 0 and button presses raise.
 */
using System.Numerics;
using CandyFactory.Tests.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace CandyFactory.Tests.Ads;

public sealed class AdManagerTests : AdTest
{
    [Fact]
    public void In_instant_mode_a_rewarded_advert_grants_on_the_next_frame_and_restarts_the_press_count()
    {
        UseMode(Zorbin.AdMode.Instant);
        BaseMonBehaviour.PressButtonCount = 12;

        AdManager.Instance.ShowRewardAd(AdWatchType.UnLockWorkShop, Grant, true);

        Assert.Equal(0, BaseMonBehaviour.PressButtonCount);
        // The request only queues the reward: the handler has not run when ShowRewardAd returns,
        // and runs once the next frame has passed.
        Assert.Empty(granted);
        Assert.Equal("UnLockWorkShop", Service.LastPlacement);
        Seconds(Frame);
        Assert.Equal([AdWatchType.UnLockWorkShop], granted);
        // A further second of frames would expose a reward that stays queued and is granted again.
        Seconds(1f);
        Assert.Single(granted);
    }

    // The service's reports are keyed by these placement names, so a renamed or renumbered reason
    // would silently send adverts to a placement nobody configured.
    [Theory]
    [InlineData(0, "NoReward")]
    [InlineData(1, "Offline")]
    [InlineData(2, "TurnTable")]
    [InlineData(3, "UpStage")]
    [InlineData(4, "UpGrade")]
    [InlineData(5, "Gift")]
    [InlineData(6, "GoldProduct")]
    [InlineData(7, "FlyCoin")]
    [InlineData(8, "FlyBoost")]
    [InlineData(9, "FlyAutoCollect")]
    [InlineData(10, "FlySpeed")]
    [InlineData(11, "AddItem")]
    [InlineData(12, "UnLockWorkShop")]
    [InlineData(13, "UnLockFactoryShop")]
    [InlineData(14, "LevelFactory")]
    [InlineData(15, "AddBattery")]
    [InlineData(16, "AddPrizeRatio")]
    [InlineData(17, "AddTurn")]
    [InlineData(18, "ComplexBattery")]
    [InlineData(19, "AddSpeedBuff")]
    [InlineData(20, "AddRunner")]
    [InlineData(21, "AddDoubleMoney")]
    public void Each_reason_is_sent_under_its_placement_name_and_comes_back_to_its_handler(int value, string placement)
    {
        UseMode(Zorbin.AdMode.Instant);

        // The cast pins number and name together: 7 has to go out as "FlyCoin" and come back to
        // the handler as the reason numbered 7.
        AdManager.Instance.ShowRewardAd((AdWatchType)value, Grant, true);
        Seconds(Frame);

        Assert.Equal(placement, Service.LastPlacement);
        Assert.Equal([(AdWatchType)value], granted);
    }

    [Fact]
    public void With_no_advert_ready_the_player_is_told_nothing_is_granted_and_the_count_still_restarts()
    {
        UseMode(Zorbin.AdMode.None);
        BaseMonBehaviour.PressButtonCount = 5;

        AdManager.Instance.ShowRewardAd(AdWatchType.TurnTable, Grant, true);
        // The second leaves room for a late grant to show up, and the message must still be on
        // screen at its end.
        Seconds(1f);

        Assert.True(ToastShown(out var text));
        Assert.Equal("No video is ready", text);
        Assert.Empty(granted);
        Assert.Equal(0, BaseMonBehaviour.PressButtonCount);
    }

    [Fact]
    public void Without_the_message_flag_an_unready_advert_says_nothing()
    {
        UseMode(Zorbin.AdMode.None);

        AdManager.Instance.ShowRewardAd(AdWatchType.Offline, Grant, false);
        // Half a second is short enough that a message, had one been raised, would still be
        // showing; the test above finds it after a full second.
        Seconds(0.5f);

        Assert.False(ToastShown(out _));
        Assert.Empty(granted);
    }

    [Fact]
    public void A_sponsored_break_counts_down_above_every_window_then_grants_once()
    {
        // This window is opened only to have a sorting order to compare with that of the overlay.
        var window = UI.Instance.ShowForm<UIFPS>()!;

        AdManager.Instance.ShowRewardAd(AdWatchType.FlyCoin, Grant, true);
        var overlay = Service.ShownRewardOverlay!;
        // The break ends between 4.5 and 5.1 seconds. At 4.5 less than a whole second is left, yet
        // the label must still read 1 and no reward may have been given.
        Seconds(4.5f);

        Assert.Empty(granted);
        Assert.False(Service.IsRewardADReady());
        Assert.Equal("1", overlay.lb_countdown!.text);
        Assert.True(overlay.GetComponent<Canvas>()!.sortingOrder > (int)UILayer.DEBUG);
        Assert.True(window.canvas!.sortingOrder < overlay.GetComponent<Canvas>()!.sortingOrder);
        Seconds(0.6f);
        Assert.Equal([AdWatchType.FlyCoin], granted);
        Assert.Null(Service.ShownRewardOverlay);
        Assert.True(Service.IsRewardADReady());
        // Six seconds outlast a whole break, so a countdown that started over would add a second
        // grant.
        Seconds(6f);
        Assert.Single(granted);
    }

    [Fact]
    public void Closing_a_sponsored_break_early_grants_nothing_and_its_touches_never_reach_the_windows_below()
    {
        var clicks = 0;
        UI.Instance.ShowForm<UIFPS>();
        Seconds(0.1f);
        var under = UI.Instance.GetForm<UIFPS>(true)!.gameObject.GetComponentInChildren<Button>()!;
        // This listener runs only if a tap gets through to the covered button; one leak would make
        // clicks 1.
        under.AddListener(() => clicks++);
        using var log = new LogCapture();

        AdManager.Instance.ShowRewardAd(AdWatchType.Gift, Grant, true);
        var overlay = Service.ShownRewardOverlay!;
        Tap(under);
        Seconds(1f);
        Tap(overlay.btn_close!);
        // Ten seconds run well past the normal end of a break, so a countdown that survived the
        // closing would still grant here.
        Seconds(10f);

        Assert.Equal(0, clicks);
        Assert.Empty(granted);
        Assert.Null(Service.ShownRewardOverlay);
        // Only the end of the message is compared, which leaves the text before the bracket free
        // to change.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.EndsWith("]:播放视频失败", StringComparison.Ordinal));
        // The overlay's own close button is not a game button press.
        Assert.Equal(0, BaseMonBehaviour.PressButtonCount);
    }

    [Fact]
    public void A_second_request_during_a_break_is_told_no_advert_is_ready()
    {
        AdManager.Instance.ShowRewardAd(AdWatchType.FlyBoost, Grant, true);

        AdManager.Instance.ShowRewardAd(AdWatchType.FlySpeed, Grant, true);

        Assert.True(ToastShown(out var text));
        Assert.Equal("No video is ready", text);
        // Long enough for the first break to finish. The refused request must neither replace that
        // break nor wait behind it, so FlyBoost is the sole grant.
        Seconds(5.2f);
        Assert.Equal([AdWatchType.FlyBoost], granted);
    }

    [Fact]
    public void A_failing_reward_handler_does_not_cost_the_rewards_queued_behind_it()
    {
        UseMode(Zorbin.AdMode.Instant);
        using var log = new LogCapture();

        // Both requests are made before any frame passes, so the throwing handler and the good one
        // are due together, the throwing one first.
        AdManager.Instance.ShowRewardAd(AdWatchType.FlyCoin, _ => throw new InvalidOperationException("broken window"), true);
        AdManager.Instance.ShowRewardAd(AdWatchType.FlyBoost, Grant, true);
        Seconds(Frame);

        Assert.Equal([AdWatchType.FlyBoost], granted);
        Assert.Contains(log.Errors, e => e.Contains("broken window", StringComparison.Ordinal));
    }

    [Fact]
    public void The_form_with_arguments_hands_them_back_with_the_reason()
    {
        UseMode(Zorbin.AdMode.Instant);
        var received = new List<(AdWatchType, int[])>();
        int[] args = [3, 4];

        // Three kinds of handler exist: one given the reason, one given the reason and an array,
        // and one given nothing, which is why the next lambda records its reason itself.
        AdManager.Instance.ShowRewardAd<int>(AdWatchType.UpStage, (type, arg) => received.Add((type, arg)), args);
        AdManager.Instance.ShowRewardAd(AdWatchType.UpGrade, () => granted.Add(AdWatchType.UpGrade), true);
        Seconds(Frame);

        var (reason, back) = Assert.Single(received);
        Assert.Equal(AdWatchType.UpStage, reason);
        // Same compares references: the caller gets its own array back, not an equal copy.
        Assert.Same(args, back);
        Assert.Equal([AdWatchType.UpGrade], granted);
    }

    [Fact]
    public void Interstitials_come_at_most_once_a_minute_and_close_by_themselves_or_by_their_button()
    {
        AdManager.Instance.ShowInterstitialAD();
        var first = Service.ShownInterstitial!;
        Seconds(5.1f);
        Assert.Null(Service.ShownInterstitial);

        AdManager.Instance.ShowInterstitialAD();
        // Requests fall at about 0, 5.1, 55.1 and 60.1 seconds. The middle two are refused and
        // must not restart the minute, or the one at 60.1 would be refused as well.
        Seconds(50f);
        AdManager.Instance.ShowInterstitialAD();
        Assert.Null(Service.ShownInterstitial);
        Assert.Equal(1, Service.InterstitialsShown);

        Seconds(5f);
        AdManager.Instance.ShowInterstitialAD();
        // The second showing reuses the first one's object, so a reference kept from earlier stays
        // usable.
        Assert.Same(first, Service.ShownInterstitial);
        Tap(first.btn_close!);
        Assert.Null(Service.ShownInterstitial);
        Assert.Equal(2, Service.InterstitialsShown);
    }

    [Fact]
    public void A_rewarded_advert_replaces_a_shown_interstitial()
    {
        AdManager.Instance.ShowInterstitialAD();

        AdManager.Instance.ShowRewardAd(AdWatchType.Offline, Grant, true);

        Assert.Null(Service.ShownInterstitial);
        Assert.NotNull(Service.ShownRewardOverlay);
        Seconds(5.2f);
        Assert.Equal([AdWatchType.Offline], granted);
    }

    [Fact]
    public void Without_an_installed_service_no_advert_is_ready_and_the_missing_wiring_is_an_error()
    {
        using var log = new LogCapture();
        // In this mode a reward would normally arrive after one frame, so the empty list below
        // comes from the missing source and not from the mode.
        UseMode(Zorbin.AdMode.Instant);
        AdManager.ServiceSource = null;

        AdManager.Instance.ShowRewardAd(AdWatchType.Gift, Grant, true);
        AdManager.Instance.ShowInterstitialAD();
        Seconds(Frame);

        Assert.Empty(granted);
        Assert.Equal(0, Service.InterstitialsShown);
        Assert.True(ToastShown(out _));
        Assert.Equal(2, log.Errors.Count(e => e.Contains("no advertising service is installed", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_no_adverts_no_interstitial_shows()
    {
        UseMode(Zorbin.AdMode.None);

        AdManager.Instance.ShowInterstitialAD();

        Assert.Null(Service.ShownInterstitial);
        // The counter also rules out an interstitial that was shown and closed again within the
        // call.
        Assert.Equal(0, Service.InterstitialsShown);
    }

    [Fact]
    public void The_twenty_first_press_asks_for_an_interstitial_and_an_advert_in_between_restarts_the_count()
    {
        UseMode(Zorbin.AdMode.Instant);
        // The start-up routes the press count's requests to the adverts.
        GameManager.RouteRequests();
        GameManager.RouteRequests();
        var panel = PressPanel();

        Press(panel, 20);
        Assert.Equal(0, Service.InterstitialsShown);
        Assert.Equal(20, BaseMonBehaviour.PressButtonCount);
        Press(panel, 1);
        Assert.Equal(1, Service.InterstitialsShown);
        Assert.Equal(0, BaseMonBehaviour.PressButtonCount);

        // The rewarded advert takes the count from 15 back to 0, so 20 more presses end at 20.
        // Without that restart the sixth would be the twenty-first press, and the count would end
        // at 14.
        Press(panel, 15);
        AdManager.Instance.ShowRewardAd(AdWatchType.Gift, Grant, true);
        Press(panel, 20);
        Assert.Equal(20, BaseMonBehaviour.PressButtonCount);
        Assert.Equal(1, Service.InterstitialsShown);
    }

    /// <summary>
    /// Gives the test a real button owned by a BaseMonBehaviour, so that the count rises through
    /// taps and not by setting the field.
    /// </summary>
    static Button PressPanel()
    {
        var canvas = UI.Instance.CreateCanvas(UILayer.NORMAL, "Presses");
        canvas.ShowActive(true);
        var button = WindowWidgets.RoundButton(canvas.transform, "btnBuy", "Buy", WindowWidgets.Lime, new Vector2(200f, 100f), Vector2.Zero);
        // The button list is wired at creation, so fill it while the owner is inactive.
        var owner = new Engine.Scene.GameObject("owner");
        owner.SetActive(false);
        owner.AddComponent<PressCounter>().addBtnListenerList.Add(button);
        owner.SetActive(true);
        return button;
    }

    static void Press(Button button, int times)
    {
        for (var i = 0; i < times; i++)
            Tap(button);
    }

    /// <summary>
    /// The handler is empty because counting presses is left to the base class; a tap on the button
    /// has no other effect here.
    /// </summary>
    sealed class PressCounter : BaseMonBehaviour
    {
        public override void OnClick(string name)
        {
        }
    }
}

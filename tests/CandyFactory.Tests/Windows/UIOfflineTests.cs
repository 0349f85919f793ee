/*
 * Checks what the offline window pays, and that it pays once, for a plain close, an advert,
 * diamonds, a close-all and a late advert report. ComeBackAfter makes the offer, a test presses a
 * choice and lets time run, and the wallet is compared with a reading taken before the offer. The
 * amounts rest on 20 gold per second away, counted for at most 300 seconds, with the advert
 * doubling and the diamonds tripling the result.
 */
namespace CandyFactory.Tests.Windows;

/// <summary>
/// The offline window opened the way the game opens it: the last-seen moment, the clock moved on,
/// and the offline check; then its three choices pressed through the pointer.
/// </summary>
public sealed class UIOfflineTests : RewardWindowTest
{
    /// <summary>Comes back after the given seconds: the offline check opens the window.</summary>
    void ComeBackAfter(double seconds)
    {
        // The last-seen moment must be stored before the clock moves, because the check measures
        // the gap between the two. Stored afterwards, the gap would be zero and no window would
        // open.
        OffLineManager.Instance.RefreshNowTime();
        clock.AdvanceSeconds(seconds);
        OffLineManager.Instance.CheckOfflineInfo();
        Settle();
    }

    static UIOffline Window => UI.Instance.GetForm<UIOffline>(true)!;

    /// <summary>
    /// 45 minutes is 2700 s but counts as 300 s: 300 × 20 = 6000, then 12000 doubled and 18000
    /// tripled. 120 s is under the cap and pays 2400 or 4800.
    /// </summary>
    [Theory]
    [InlineData(45 * 60, "btnClose", 6000d, 0)]
    [InlineData(45 * 60, "btnAD", 12000d, 0)]
    [InlineData(45 * 60, "btnDiamond", 18000d, -50)]
    [InlineData(120, "btnClose", 2400d, 0)]
    [InlineData(120, "btnAD", 4800d, 0)]
    public void Each_choice_pays_its_multiple_of_the_capped_offer_once_and_closes(double away, string choice, double paid, int diamondChange)
    {
        PlayerManager.Instance.AddDiamond(60);
        // Read after the grant of 60, so that only the 50 spent on the triple shows up as a
        // change.
        var gold = Gold;
        var diamonds = Diamonds;
        ComeBackAfter(away);
        Assert.True(IsOpen<UIOffline>());

        Tap(Button<UIOffline>(choice));
        Seconds(0.5f);

        Assert.Equal(gold + paid, Gold);
        Assert.Equal(diamonds + diamondChange, Diamonds);
        Assert.False(IsOpen<UIOffline>());
    }

    [Fact]
    public void The_offer_and_the_fixed_choices_read_as_the_window_shows_them()
    {
        ComeBackAfter(120);

        Assert.Equal("2.4K", Window.lb_money!.text);
        Assert.Equal("x2", Window.lb_adRatio!.text);
        Assert.Equal("x3", Window.lb_diamondRatio!.text);
        Assert.Equal("50", Window.lb_diamondCost!.text);
    }

    [Fact]
    public void A_minute_away_offers_nothing()
    {
        ComeBackAfter(60);

        Assert.False(IsOpen<UIOffline>());
    }

    [Fact]
    public void Too_few_diamonds_tell_the_player_and_keep_the_window_open()
    {
        // Brings the balance to exactly 49, one short of the price, whatever the wallet held
        // before.
        PlayerManager.Instance.AddDiamond(49 - Diamonds);
        var gold = Gold;
        ComeBackAfter(600);

        Tap(Button<UIOffline>("btnDiamond"));
        Seconds(0.3f);

        Assert.True(IsOpen<UIOffline>());
        Assert.Equal(gold, Gold);
        Assert.Equal(49, Diamonds);
        Assert.Equal(PlayerManager.NotEnoughDiamondMessage, MessageRequests.LastText);
    }

    [Fact]
    public void A_show_without_the_time_away_logs_and_closes()
    {
        UI.Instance.ShowForm<UIOffline>();
        Seconds(0.3f);

        Assert.False(IsOpen<UIOffline>());
        Assert.Contains(log.Lines, l => l.Message.Contains("没有消息内容", StringComparison.Ordinal));
    }

    [Fact]
    public void An_offer_closed_by_a_close_all_is_paid_plainly_and_its_advert_tops_it_up_to_the_double()
    {
        // A simulated advert lasts RewardSeconds, which leaves room to close the windows while it
        // is playing.
        Zorbin.AdManager.Mode = Zorbin.AdMode.Simulated;
        var gold = Gold;
        ComeBackAfter(600);

        // The sponsored break plays; a scene switch closes every window before it ends.
        Tap(Button<UIOffline>("btnAD"));
        UI.Instance.CloseAllForm();
        Seconds(0.5f);
        Assert.Equal(gold + 6000d, Gold);
        Seconds(Zorbin.AdManager.RewardSeconds + 0.5f);

        // The close-all has already paid the plain 6000, so the finished advert adds only the
        // other 6000 and the total is the double, not the triple.
        Assert.Equal(gold + 12000d, Gold);
        Assert.False(IsOpen<UIOffline>());
    }

    [Fact]
    public void An_advert_that_reports_after_the_diamond_choice_pays_nothing_more()
    {
        PlayerManager.Instance.AddDiamond(50);
        var gold = Gold;
        ComeBackAfter(600);

        // Both choices are called with no time between them, so the advert has yet to report when
        // the diamonds pay 6000 × 3.
        Window.OnClick("btnAD");
        Window.OnClick("btnDiamond");
        Seconds(0.5f);

        Assert.Equal(gold + 18000d, Gold);
    }

    [Fact]
    public void A_plainly_closed_window_pays_once_though_it_closes_again()
    {
        var gold = Gold;
        ComeBackAfter(600);

        Tap(Button<UIOffline>("btnClose"));
        Seconds(0.5f);
        // The form is already closed here; closing it singly and then with all the others must not
        // reach the payment again.
        UI.Instance.CloseForm<UIOffline>();
        UI.Instance.CloseAllForm();
        Seconds(0.5f);

        Assert.Equal(gold + 6000d, Gold);
    }

    [Fact]
    public void The_start_connects_the_window_so_coming_back_after_two_minutes_offers_the_time_away()
    {
        // Both are checked before the offer is made, so opening the window cannot be what
        // satisfies them.
        Assert.True(Connector.Instance.IsFilled(ConnectorMember.OpenOfflineUI));
        Assert.NotNull(UI.Instance.GetForm<UIOffline>(false));

        ComeBackAfter(125);

        Assert.True(IsOpen<UIOffline>());
        // 125 s is below the cap, so the full time counts: 125 × 20 = 2500.
        Assert.Equal(2500d, Window.money);
    }
}

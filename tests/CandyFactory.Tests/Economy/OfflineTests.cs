/*
 * Simulates time away from the game: AwayFor stamps the last-seen moment, restarts over the same
 * store and moves the wall clock, after which CheckOfflineInfo decides whether to call Connector's
 * OpenOfflineUI. The tests put offers.Add in place of that window, so an offer is a number of
 * seconds in the list. Restart renews the connector, so the callback must be set again after each
 * one.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace CandyFactory.Tests.Economy;

/// <summary>The last-seen moment, the offer after more than a minute away and its amounts. Workshop 1 makes 10 gold/s.</summary>
public class OfflineTests : EconomyGame
{
    readonly List<long> offers = [];

    public OfflineTests() => Connector.Instance.OpenOfflineUI = offers.Add;

    static OffLineManager Offline => OffLineManager.Instance;

    // The game, with workshop 1 producing or not, was last seen now, then closed for the given seconds.
    void AwayFor(double seconds, bool producing = true)
    {
        if (producing)
            Plant(1).UnlockWorkShop(true);
        // The order matters: the moment is stamped, a frame of no length writes it to the store,
        // and the clock moves only after the restart. The absence is therefore measured when it is
        // asked for, not when the manager starts.
        Offline.RefreshNowTime();
        Frame(0f);
        Restart();
        Connector.Instance.OpenOfflineUI = offers.Add;
        clock.AdvanceSeconds(seconds);
    }

    /// <summary>
    /// Seconds are cut to whole ones before the test, so 60.9 counts as 60 and is not more than a
    /// minute; 61 is the first absence offered.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(60.9, false)]
    [InlineData(61, true)]
    [InlineData(7200, true)]
    public void Only_an_absence_of_more_than_a_minute_is_offered(double seconds, bool offered)
    {
        AwayFor(seconds);
        Offline.CheckOfflineInfo();
        Assert.Equal(offered ? [(long)seconds] : [], offers);
        if (offered)
            Assert.Contains("[OffLineManager]:offlineTime:" + (long)seconds, Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Gold is speed x seconds, capped at 300, x 2. For 120 s that is 10 x 120 x 2 = 2400; from 300
    /// s on it stays at 10 x 300 x 2 = 6000. The two ratios multiply this amount further, by 2 and
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(7200, 6000)]
    [InlineData(2700, 6000)]
    [InlineData(300, 6000)]
    [InlineData(120, 2400)]
    public void The_offer_pays_at_most_300_seconds_twice_over(long seconds, double gold)
    {
        Plant(1).UnlockWorkShop(true);
        Assert.Equal(gold, Offline.GetOfflineGold(seconds));
        Assert.Equal(gold * 2, Offline.GetOfflineGold(seconds) * OffLineManager.OFFLINEADRATIO);
        Assert.Equal(gold * 3, Offline.GetOfflineGold(seconds) * OffLineManager.OFFLINEDIAMONDRATIO);
    }

    [Fact]
    public void An_absence_is_offered_once()
    {
        AwayFor(600);
        // Making the offer also moves the last-seen moment to now, so the second check finds an
        // absence of zero.
        Offline.CheckOfflineInfo();
        Offline.CheckOfflineInfo();
        Assert.Equal([600L], offers);
        Assert.Equal(0, Offline.GetOfflineTime());
    }

    [Fact]
    public void A_first_start_offers_nothing()
    {
        // An hour passes, but no earlier moment is stored to measure it from.
        clock.AdvanceSeconds(3600);
        Assert.Equal(0, Offline.GetOfflineTime());
        Offline.CheckOfflineInfo();
        Assert.Empty(offers);
    }

    /// <summary>
    /// The moment is stored as a tick count in text. These fit a long but lie outside the range of
    /// DateTime, and subtracting them from the present could overflow into a false absence.
    /// </summary>
    [Theory]
    [InlineData("-9223372036854775808")]
    [InlineData("-1")]
    [InlineData("9223372036854775807")]
    public void A_stored_moment_that_is_no_real_date_gives_no_absence_instead_of_wrapping(string stored)
    {
        Plant(1).UnlockWorkShop(true);
        // Pending values are written before the bad text is planted, so the write inside Restart
        // does not replace it. The rejected text is kept under a second key.
        Frame(0f);
        PlayerPrefs.SetString("SaveLastLoginTime", stored);
        Restart();
        Connector.Instance.OpenOfflineUI = offers.Add;

        Assert.Equal(0, Offline.GetOfflineTime());
        Offline.CheckOfflineInfo();
        Assert.Empty(offers);
        Assert.Equal(stored, PlayerPrefs.GetString("SaveLastLoginTime.unreadable", ""));
    }

    [Fact]
    public void A_clock_set_back_gives_no_absence_and_no_offer()
    {
        AwayFor(-3600);
        Assert.Equal(0, Offline.GetOfflineTime());
        Offline.CheckOfflineInfo();
        Assert.Empty(offers);
        Assert.Equal(0, Offline.GetOfflineGold(-3600));
    }

    [Fact]
    public void Without_production_nothing_is_offered()
    {
        AwayFor(3600, producing: false);
        Assert.Equal(0, Connector.Instance.ProduceSpeedSec!());
        Offline.CheckOfflineInfo();
        Assert.Empty(offers);
    }

    [Fact]
    public void The_timer_refreshes_the_moment_every_two_seconds_once_started()
    {
        // Starting twice must leave one timer, not two.
        Offline.StartTime();
        Offline.StartTime();
        Assert.True(Offline.IsInit);
        Assert.Equal(1, TimerManager.Instance.Count);

        Offline.RefreshNowTime();
        clock.AdvanceSeconds(30);
        Offline.CheckOfflineInfo();
        Assert.Empty(offers);

        // Frames advance the timer but not the wall clock. After exactly 2 s the timer has not
        // fired and the absence is still 30; at 2.5 s it has, and the moment equals the clock.
        Frame(1f);
        Frame(1f);
        Assert.Equal(30, Offline.GetOfflineTime());
        Frame(0.5f);
        Assert.Equal(0, Offline.GetOfflineTime());
        Assert.Equal(clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs.GetString("SaveLastLoginTime", ""));
    }

    [Fact]
    public void Without_the_offline_window_the_absence_waits_to_be_offered()
    {
        AwayFor(600);
        // Cleared after AwayFor, which sets it. The failed check logs one error and leaves the
        // moment untouched, so the full 600 s can be offered once a window exists.
        Connector.Instance.OpenOfflineUI = null;
        Offline.CheckOfflineInfo();
        Assert.Equal(600, Offline.GetOfflineTime());
        Assert.Single(Lines(LogLevel.Error));

        Connector.Instance.OpenOfflineUI = offers.Add;
        Offline.CheckOfflineInfo();
        Assert.Equal([600L], offers);
    }
}

/*
 * Checks the statistics that outlive a session: the bounded lists of production rates and the
 * total of gold earned. The first tests use RateHistory directly under a test key, covering its
 * capacity, invalid rates and damaged text. The later ones boot the real first scene on the
 * default data tables and drive frames, so the points come from the running game. Restart drops
 * the singletons after saving, which makes the next read come from the store.
 */
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Storage;
using Engine.Time;

namespace CandyFactory.Tests.Progression;

/// <summary>The statistics' persistent figures and the bounded history of gold per second.</summary>
public sealed class GameStatisticsTests : ColdGame
{
    static void Restart()
    {
        // The order matters: pending values are written to PlayerPrefs, then flushed, and the
        // singletons that hold them are dropped last.
        LocalSave.Instance.OnUpdate();
        PlayerPrefs.Flush();
        SingletonRegistry.ResetAll();
    }

    [Fact]
    public void A_full_history_drops_its_oldest_point_and_reads_back_after_a_restart()
    {
        var history = new RateHistory("test_rates", 3);
        foreach (var rate in new[] { 1d, 2d, 3d, 4d })
            history.Add(rate);
        Assert.Equal([2d, 3d, 4d], history.Points);

        Restart();

        Assert.Equal([2d, 3d, 4d], new RateHistory("test_rates", 3).Points);
        // Opening the same stored text with a smaller capacity keeps the newest points, so 2, 3, 4
        // read with room for two gives 3, 4.
        Assert.Equal([3d, 4d], new RateHistory("test_rates", 2).Points);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-5d)]
    public void A_rate_that_is_no_amount_is_kept_as_nothing(double rate)
    {
        var history = new RateHistory("test_rates", 3);

        history.Add(rate);

        // The invalid rate still takes up a point, as zero, so the history keeps one entry per
        // call to Add.
        Assert.Equal([0d], history.Points);
    }

    /// <summary>
    /// One bad entry rejects the whole text, even when its neighbours are valid numbers. The text
    /// is kept under a second key ending in ".unreadable".
    /// </summary>
    [Theory]
    [InlineData("1;two;3")]
    [InlineData("1;;3")]
    [InlineData("1;-4")]
    [InlineData("NaN")]
    public void A_damaged_history_starts_again_and_its_text_is_kept(string text)
    {
        LocalSave.SetString("test_rates", text);

        var history = new RateHistory("test_rates", 10);

        Assert.Empty(history.Points);
        Assert.Equal(text, LocalSave.GetString("test_rates.unreadable", ""));
    }

    [Fact]
    public void A_point_comes_each_minute_of_play_an_hour_point_is_the_mean_of_its_minutes_and_the_pause_adds_none()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        var statistics = GameStatistics.Instance;
        Frames(200, 0.1f);

        // With the 200 frames above, this makes 59.5 seconds of play, still short of a minute. The
        // next 10 frames bring it to about 60.5, so the first point must fall between the two
        // checks.
        Frames(395, 0.1f);
        Assert.Empty(statistics.minutes.Points);
        Frames(10, 0.1f);
        var rate = Assert.Single(statistics.minutes.Points);
        Assert.Equal(WorldManager.Instance.GetAllWorkSpeed(), rate);

        GameTime.TimeScale = 0f;
        // These frames would be two minutes at normal speed, enough for two more points if paused
        // time counted.
        Frames(1200, 0.1f);
        Assert.Single(statistics.minutes.Points);
        GameTime.TimeScale = 1f;

        // 59 × 600 frames of 0.1 second are 59 minutes, which with the first point makes 60. That
        // completes one hour point, the mean of those 60.
        Frames(59 * 600, 0.1f);
        Assert.Equal(60, statistics.minutes.Points.Count);
        var hour = Assert.Single(statistics.hours.Points);
        Assert.Equal(statistics.minutes.MeanOfLast(60), hour, 9);
        Assert.True(statistics.BestGoldPerSecond >= rate);
    }

    [Fact]
    public void Gold_earned_counts_what_arrives_and_not_what_is_paid_and_survives_a_restart()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        // The total is compared with this starting figure because the booted scene may already
        // have earned gold.
        var before = GameStatistics.Instance.GoldEarned;

        PlayerManager.Instance.AddGold(1000d);
        PlayerManager.Instance.AddGold(-400d);
        Assert.Equal(before + 1000d, GameStatistics.Instance.GoldEarned);

        Restart();
        Assert.Equal(before + 1000d, GameStatistics.Instance.GoldEarned);
    }
}

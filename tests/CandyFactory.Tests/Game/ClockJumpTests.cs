using CandyFactory.Tests.Config;
using Engine.Assets;
using Engine.Runtime;
using Engine.Time;

namespace CandyFactory.Tests.Game;

/// <summary>
/// The whole game on a data folder while the device clock is moved a day forward, a day back and
/// back to normal, both while it runs and while it is closed: the offline offer, the buffs, the
/// unlock countdowns and the spin wheel's daily count.
/// </summary>
public sealed class ClockJumpTests : ColdGame
{
    static readonly DateTime Normal = new(2024, 5, 1, 15, 0, 0);
    static readonly TimeSpan Day = TimeSpan.FromDays(1);
    readonly string folder = Path.Combine(Path.GetTempPath(), "cf-clock-" + Guid.NewGuid().ToString("N"));
    readonly ManualWallClock clock = new(Normal);

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    GameSession Start()
    {
        var session = GameSession.Open(folder, verbose: false);
        WallClock.Use(clock);
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        DataAssets.Root = ConfigState.FixtureRoot;
        session.Boot();
        Run(0.25f);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        return session;
    }

    /// <summary>Frames of game time, the wall clock moving along with them.</summary>
    void Run(float seconds)
    {
        var host = new HeadlessHost(0.05f);
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            clock.AdvanceSeconds(0.05);
            host.Step();
        }
    }

    static BasePlantInfo Plant(int sortId) => WorldManager.Instance.CurrentWorldInfo!.GetPlantInfoBySortID(sortId)!;

    static UIOffline Offline => UI.Instance.GetForm<UIOffline>(true)!;

    static UISpin ShowSpin()
    {
        UI.Instance.Show<UISpin>();
        return UI.Instance.GetForm<UISpin>(true)!;
    }

    void CloseSpin()
    {
        UI.Instance.CloseForm<UISpin>();
        Run(0.5f);
    }

    static void AssertSaneWallet()
    {
        Assert.True(double.IsFinite(PlayerManager.Instance.Gold) && PlayerManager.Instance.Gold >= 0, "gold " + PlayerManager.Instance.Gold);
        Assert.True(PlayerManager.Instance.Diamond >= 0);
    }

    [Fact]
    public void A_day_forward_while_running_ends_the_buff_and_the_countdown_at_once_and_gives_the_spins_back_once()
    {
        using var session = Start();
        Assert.True(Plant(1).UnlockWorkShop(true));
        Assert.True(Plant(2).UnlockWorkShop(true));
        Assert.True(Plant(2).IsWaitUnlock);
        BuffManager.Instance.AddBuffTime(BuffType.Boost, 300);
        ShowSpin().adPlayCountData!.SetValue(7);
        CloseSpin();

        clock.Advance(Day);
        Run(0.5f);

        Assert.False(BuffManager.Instance.CheckBuffIsActive(BuffType.Boost));
        Assert.True(Plant(2).IsUnlock);
        Assert.Equal(UISpin.maxCount, ShowSpin().adPlayCountData!.Data);
        ShowSpin().adPlayCountData!.SetValue(8);
        CloseSpin();
        // Running on through the same (new) day gives nothing more.
        Run(2f);
        Assert.Equal(8, ShowSpin().adPlayCountData!.Data);
        CloseSpin();
        // No offer opens while the game runs, however far the clock jumped.
        Assert.False(Offline.uiCanvas?.isShow ?? false);
        AssertSaneWallet();
    }

    [Fact]
    public void A_day_back_and_back_to_normal_while_running_keeps_every_end_moment_and_never_gives_the_spins_twice()
    {
        using var session = Start();
        Assert.True(Plant(1).UnlockWorkShop(true));
        BuffManager.Instance.AddBuffTime(BuffType.Speed, 300);
        var buffEnd = BuffManager.Instance.GetBuffInfoByType(BuffType.Speed)!.BuffEndTime;
        Assert.True(Plant(2).UnlockWorkShop(true));
        ShowSpin().adPlayCountData!.SetValue(6);
        CloseSpin();

        clock.Advance(-Day);
        Run(0.1f);
        // The moved clock neither counts as a new day nor lets a countdown wait longer than its length.
        Assert.Equal(6, ShowSpin().adPlayCountData!.Data);
        CloseSpin();
        var fullLength = Plant(2).GetWaitUnlockTimeSec();
        Assert.InRange(Plant(2).LeftUnlockTime, fullLength - 1, fullLength);
        Run(fullLength + 0.5f);
        Assert.True(Plant(2).IsUnlock);
        AssertSaneWallet();

        clock.Advance(Day);
        Run(1f);

        Assert.Equal(buffEnd, BuffManager.Instance.GetBuffInfoByType(BuffType.Speed)!.BuffEndTime);
        Assert.True(BuffManager.Instance.CheckBuffIsActive(BuffType.Speed));
        Assert.Equal(6, ShowSpin().adPlayCountData!.Data);
        CloseSpin();
        clock.Set(new DateTime(buffEnd));
        Run(0.1f);
        Assert.False(BuffManager.Instance.CheckBuffIsActive(BuffType.Speed));
        // The next real day starts the count again.
        clock.Set(Normal.Date.AddDays(1).AddHours(8));
        Run(0.5f);
        Assert.Equal(UISpin.maxCount, ShowSpin().adPlayCountData!.Data);
        AssertSaneWallet();
    }

    public static TheoryData<double, double> AwayCases => new()
    {
        // days the clock moved while the game was closed, the seconds of production offered
        { 1, OffLineManager.MAXOFFLINETIME },
        { -1, 0 },
        { 2d / 24 / 60, 120 },
    };

    [Theory]
    [MemberData(nameof(AwayCases))]
    public void Coming_back_after_the_clock_moved_while_away_offers_no_more_than_the_cap_and_never_a_negative_amount(double days, double offeredSeconds)
    {
        double production;
        using (Start())
        {
            Assert.True(Plant(1).UnlockWorkShop(true));
            Run(3f);
            production = Connector.Instance.ProduceSpeedSec();
        }
        clock.Advance(TimeSpan.FromDays(days));

        using var second = Start();

        if (offeredSeconds == 0)
            Assert.False(Offline.uiCanvas?.isShow ?? false);
        else
        {
            Assert.True(Offline.uiCanvas!.isShow);
            // The last-seen moment is refreshed every 2 s, so up to 2 s of play count as away.
            Assert.InRange(Offline.money, production * offeredSeconds * 2, production * (offeredSeconds + OffLineManager.REFRESHTIME) * 2);
        }
        AssertSaneWallet();
    }

    [Fact]
    public void Back_a_day_while_away_then_back_to_normal_offers_at_most_the_cap_on_the_next_return()
    {
        using (Start())
        {
            Assert.True(Plant(1).UnlockWorkShop(true));
            Run(3f);
        }
        clock.Advance(-Day);
        using (Start())
        {
            Assert.False(Offline.uiCanvas?.isShow ?? false);
            Run(3f);
        }
        clock.Advance(Day);

        using var third = Start();

        var production = Connector.Instance.ProduceSpeedSec();
        Assert.True(Offline.uiCanvas!.isShow);
        Assert.True(Offline.money is > 0 && Offline.money <= production * OffLineManager.MAXOFFLINETIME * 2 + 1e-9);
        AssertSaneWallet();
    }
}

using CandyFactory.Tests.Config;
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Runtime;
using Engine.Time;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Two runs of the game on one data folder, the second started two minutes of wall clock after the
/// first ended: the start itself offers the time away in the offline window.
/// </summary>
public sealed class UIOfflineReturnTests : ColdGame
{
    static readonly DateTime Start = new(2024, 5, 1, 15, 0, 0);
    readonly string folder = Path.Combine(Path.GetTempPath(), "cf-offline-" + Guid.NewGuid().ToString("N"));
    readonly ManualWallClock clock = new(Start);

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    void BootToBattle(GameSession session)
    {
        WallClock.Use(clock);
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        DataAssets.Root = ConfigState.FixtureRoot;
        session.Boot();
        new HeadlessHost(0.05f).Run(5);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Fact]
    public void Coming_back_after_two_minutes_offers_the_time_away_and_collect_pays_it()
    {
        using (var first = GameSession.Open(folder, verbose: false))
        {
            BootToBattle(first);
            Assert.True(WorldManager.Instance.CurrentWorldInfo!.GetPlantInfoBySortID(1)!.UnlockWorkShop(true));
            // Played a few seconds: the last-seen moment is stored every 2 s.
            new HeadlessHost(0.05f).Run(60);
            clock.AdvanceSeconds(3);
            new HeadlessHost(0.05f).Run(2);
        }
        clock.AdvanceSeconds(120);

        using var second = GameSession.Open(folder, verbose: false);
        BootToBattle(second);

        var window = UI.Instance.GetForm<UIOffline>(true)!;
        Assert.True(window.uiCanvas!.isShow);
        var production = Connector.Instance.ProduceSpeedSec();
        Assert.True(production > 0);
        Assert.Equal(production * 123 * 2, window.money, 6);
        var gold = PlayerManager.Instance.Gold;

        window.OnClick("btnClose");
        new HeadlessHost(0.05f).Run(10);

        Assert.Equal(gold + window.money, PlayerManager.Instance.Gold, 6);
        Assert.False(window.uiCanvas.isShow);
    }
}

using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Runtime;
using Engine.Storage;

namespace CandyFactory.Benchmarks.Windows;

/// <summary>
/// The playing game's own windows, booted headless on the shipped tables with every main button
/// revealed and a gift tip: <see cref="MainScreenFrame"/> one frame of the main screen, the player
/// bar and the effect overlay with the flying reward drifting; <see cref="OfferOpenAndClose"/> the
/// flying reward's offer popping in and out (12 frames); <see cref="CoinBurst"/> a gold burst from
/// its start until its last coin has landed (12 frames). Warm, the offer allocates its show call's
/// argument array, its offer record and the window effects' callbacks (its texts are kept when the
/// figure is the same), and the burst its coins' tween sequences' callbacks; a main screen frame
/// allocates only the once-a-second texts of the models.
/// </summary>
[MemoryDiagnoser]
public class MainScreenBenchmarks
{
    const float Frame = 0.05f;

    [GlobalSetup]
    public void SetUp()
    {
        ProcessState.ResetAll();
        PlayerPrefs.UseMemory();
        DataAssets.Root = DataAssets.DefaultRoot;
        Zorbin.AdManager.Mode = Zorbin.AdMode.None;
        GameManager.CreateFirstScene();
        for (var i = 0; i < 3; i++)
            GameLoop.Step(Frame);
        var world = WorldManager.Instance.GetWorldInfoByWorldID(1)!;
        world.GetPlantInfoBySortID(1)!.UnlockWorkShop(true);
        Connector.Instance.GetGuideInfo().SetNextGuide(GuideProgress.Achievement);
        EventManager.Instance.EmitEvent(EventEnum.Guide_RefreshFactory);
        GiftMgr.Instance.GetGift(GiftType.Gift);
        FlyGoldMgr.Instance.typeList = [FlyRewardType.Boost];
        // Past the first flying reward's start, into its drift; then warm what the runs touch.
        for (var i = 0; i < 1260; i++)
            GameLoop.Step(Frame);
        OfferOpenAndClose();
        CoinBurst();
    }

    [GlobalCleanup]
    public void CleanUp() => ProcessState.ResetAll();

    /// <summary>One frame of the main windows with the reward drifting.</summary>
    [Benchmark(Baseline = true)]
    public void MainScreenFrame() => GameLoop.Step(Frame);

    /// <summary>The offer shown, then closed, with both effects.</summary>
    [Benchmark]
    public void OfferOpenAndClose()
    {
        UI.Instance.ShowForm<UIFlyReward, FlyRewardType>(FlyRewardType.Boost);
        for (var i = 0; i < 5; i++)
            GameLoop.Step(Frame);
        UI.Instance.CloseForm<UIFlyReward>();
        for (var i = 0; i < 7; i++)
            GameLoop.Step(Frame);
    }

    /// <summary>A gold burst to the player bar, until every coin has landed.</summary>
    [Benchmark]
    public void CoinBurst()
    {
        UIEffect.PlayGold(UI.Instance.GetForm<UIMain>(true)!.transform);
        for (var i = 0; i < 12; i++)
            GameLoop.Step(Frame);
    }
}

using Engine.Assets;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// The game booted on the shipped tables to Battle, headless, with the window templates: the main
/// screen, the player bar and the effect overlay are shown, as a player finds them.
/// </summary>
public abstract class BattleWindowTest : WindowTest
{
    protected BattleWindowTest()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        GameManager.CreateFirstScene();
        Frames(2, Frame);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        // The workshops these tests open are set-up, not the player's unlocks: no celebration
        // covers the window under test (the celebration has tests of its own).
        if (UICamera.Instance != null)
            UICamera.Instance.enabled = false;
    }

    protected static UIMain Main => UI.Instance.GetForm<UIMain>(true)!;

    protected static WorldInfo FirstFactory => WorldManager.Instance.GetWorldInfoByWorldID(1)!;

    /// <summary>Unlocks the first n workshops of a factory, free.</summary>
    protected static void UnlockWorkshops(WorldInfo world, int count)
    {
        for (var sort = 1; sort <= count; sort++)
        {
            var plant = world.GetPlantInfoBySortID(sort)!;
            if (!plant.IsUnlock)
                Assert.True(plant.UnlockWorkShop(true));
            if (plant.IsWaitUnlock)
                Assert.True(plant.UnlockPassTime());
        }
    }

    /// <summary>Moves the guide on to a step (it only moves forward).</summary>
    protected static void GuideAt(GuideProgress step)
    {
        Connector.Instance.GetGuideInfo().SetNextGuide(step);
        EventManager.Instance.EmitEvent(EventEnum.Guide_RefreshFactory);
    }
}

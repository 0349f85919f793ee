/*
 * Checks how the factories are ordered, built, watched, unlocked and added up. A factory can be
 * watched (on screen) without being the current one, and most tests follow those two separately.
 * Scene objects are replaced by RecordingWorldNode, which writes "show n" or "hide n" to one
 * shared list. The order matters: set LoadWorldNode, call LoadScene, then Play, after which each
 * Frame may build one more factory. Restart drops the loader, so tests that restart and need scene
 * objects set it again.
 */
using Engine.Diagnostics;
using Factory;
using Research;

namespace CandyFactory.Tests.Economy;

public class WorldManagerTests : EconomyGame
{
    readonly EventLog events;
    /// <summary>
    /// One list for the nodes of all factories, so the order of calls between factories can be
    /// checked too.
    /// </summary>
    readonly List<string> sceneCalls = [];

    public WorldManagerTests()
    {
        events = new EventLog();
        Worlds.LoadWorldNode = world => new RecordingWorldNode(world.WorldID, sceneCalls);
        Worlds.LoadScene();
    }

    [Fact]
    public void Factories_come_in_the_order_of_the_workshop_table_with_table_order_inside_each()
    {
        Assert.Equal([1, 2, 3], Worlds.WorldList.Select(w => w.WorldID));
        // Workshop 7 belongs to factory 3 and workshop 8 to factory 2, so IDs do not run on within
        // a factory. SortID counts from 1 inside each.
        Assert.Equal([5, 6, 8], World(2).PlantList.Select(p => p.PlantID));
        Assert.Equal([1, 2, 3], World(2).PlantList.Select(p => p.SortID));
        Assert.Equal([7, 9, 10, 11, 12], World(3).PlantList.Select(p => p.PlantID));
        Assert.Equal(12, Worlds.GetAllWorkShopCount());
        Assert.Same(World(1), Worlds.FirstFactoryInfo);
        Assert.Null(Worlds.GetWorldInfoByWorldID(4));
    }

    [Fact]
    public void A_fresh_game_plays_factory_1_and_builds_the_others_hidden_one_a_frame()
    {
        Play();
        Assert.Same(World(1), Worlds.CurrentWorldInfo);
        Assert.Same(World(1), Worlds.WatchWorldInfo);
        // Connector reaches the game through delegates that are null until they are set, hence the
        // ! before the call.
        Assert.Equal(1, Connector.Instance.CurrentWorldID!());
        Assert.Equal(["show 1"], sceneCalls);
        // Start-up builds factory 1 alone; the others are marked as due and follow in later
        // frames.
        Assert.True(World(2).IsSceneDue);

        Frame(0.05f);
        Assert.Equal(["show 1", "hide 2"], sceneCalls);
        // Two factories were due and three frames run, so the spare frame also shows that nothing
        // is built twice.
        Frame(0.05f);
        Frame(0.05f);
        Assert.Equal(["show 1", "hide 2", "hide 3"], sceneCalls);
        Assert.All(Worlds.WorldList, w => Assert.False(w.IsSceneDue));
    }

    // A factory not built yet when it is first watched or read is built there and then, once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_factory_put_off_at_start_is_built_once_when_first_asked_for(bool watched)
    {
        var built = new List<int>();
        Worlds.LoadWorldNode = world =>
        {
            built.Add(world.WorldID);
            return new RecordingWorldNode(world.WorldID, sceneCalls);
        };
        // The constructor has already loaded the scene with another loader, so it is loaded again
        // for the counting one to be used.
        Worlds.LoadScene();
        Play();
        // Drops the build of factory 1 during Play, leaving only what is built from here on.
        built.Clear();
        sceneCalls.Clear();

        if (watched)
            Worlds.WatchWorldInfo = World(3);
        // Reading worldNode is itself the request that builds the factory in the unwatched case.
        var node = World(3).worldNode;
        for (var i = 0; i < 4; i++)
            Frame(0.05f);

        Assert.NotNull(node);
        Assert.Same(node, World(3).worldNode);
        // Factory 3 goes ahead of factory 2, which would have been next. Factory 2 follows in the
        // frames after, and factory 3 does not come up a second time.
        Assert.Equal([3, 2], built);
        // Watched, it is shown; merely read, it is built hidden like the rest.
        Assert.Equal(watched ? ["show 3", "hide 2"] : ["hide 3", "hide 2"], sceneCalls);
    }

    [Fact]
    public void Watching_a_locked_factory_shows_it_beside_the_current_one()
    {
        // The unlock is kept over the restart, so the new game starts in factory 2 with the locked
        // factory 3 as its neighbour.
        World(2).UnlockFactory(true);
        Restart();
        Worlds.LoadWorldNode = world => new RecordingWorldNode(world.WorldID, sceneCalls);
        Worlds.LoadScene();
        var changes = 0;
        EventManager.Instance.RegisterEvent(EventEnum.ChangeCurrentWorld, () => changes++);

        Play();
        Assert.Same(World(2), Worlds.CurrentWorldInfo);
        Assert.Equal(1, changes);
        sceneCalls.Clear();

        EventManager.Instance.EmitEvent(EventEnum.NextScene);
        Assert.Same(World(3), Worlds.WatchWorldInfo);
        Assert.Same(World(2), Worlds.CurrentWorldInfo);
        // There is no "hide 2": the current factory stays shown while a locked one is watched.
        Assert.Equal(["show 3"], sceneCalls);

        EventManager.Instance.EmitEvent(EventEnum.LastScene);
        Assert.Same(World(2), Worlds.WatchWorldInfo);
        // The locked factory that was only watched is hidden again.
        Assert.Equal(["show 3", "show 2", "hide 3"], sceneCalls);
        // Still the one change from Play, as looking at another factory does not make it current.
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(EventEnum.LastScene, 1)]
    [InlineData(EventEnum.NextScene, 3)]
    public void There_is_no_factory_before_the_first_or_after_the_last(EventEnum arrow, int edge)
    {
        World(2).UnlockFactory(true);
        World(3).UnlockPassTime();
        World(3).UnlockFactory(true);
        Worlds.WatchWorldInfo = World(edge);
        // Watching the edge factory may itself show or hide scenes, so those calls are dropped
        // before the arrow is pressed.
        sceneCalls.Clear();

        EventManager.Instance.EmitEvent(arrow);
        Assert.Same(World(edge), Worlds.WatchWorldInfo);
        Assert.Empty(sceneCalls);
    }

    [Fact]
    public void Unlocking_a_factory_without_a_countdown_makes_it_watched_and_current()
    {
        Play();
        events.Clear();
        World(2).UnlockFactory(true);
        Assert.Same(World(2), Worlds.CurrentWorldInfo);
        Assert.Same(World(2), Worlds.WatchWorldInfo);
        // Both the watched and the current factory move, but the change is announced just once.
        Assert.Equal(1, events.Count("ChangeCurrentWorld"));
    }

    [Fact]
    public void Starting_a_countdown_switches_nothing_until_it_ends()
    {
        Play();
        // Unlike factory 2, factory 3 has a countdown, and even a free unlock has to wait for it.
        World(3).UnlockFactory(true);
        Assert.Same(World(1), Worlds.CurrentWorldInfo);
        Assert.Same(World(1), Worlds.WatchWorldInfo);

        // Past the end of the countdown; the next frame opens the factory and switches to it as a
        // direct unlock does.
        clock.AdvanceSeconds(181);
        Frame(0.1f);
        Assert.Same(World(3), Worlds.CurrentWorldInfo);
        Assert.Same(World(3), Worlds.WatchWorldInfo);
    }

    [Fact]
    public void The_totals_add_up_every_factory()
    {
        Plant(1).SetMax();
        // Workshop 2 is only in its countdown, so it adds neither income nor to the count of open
        // workshops.
        Plant(2).UnlockWorkShop(true);
        World(2).UnlockFactory(true);
        Plant(5).SetMax();
        // Workshop 9 is open and at full level, but its factory 3 is locked, so it is left out of
        // the totals.
        Plant(9).SetMax();

        // Workshop 1 gives 356 and workshop 5 gives 10^4 × 356, together 3,560,356. These two are
        // also the two workshops counted below.
        Assert.Equal(356 + 1e4 * 356, Worlds.GetAllWorkSpeed());
        Assert.Equal(2, Worlds.GetAllUnlockPlantCount());
        Assert.Equal(2, Worlds.GetUnlockWorldCount());
        Assert.Equal(2, Connector.Instance.UnlockWorkShopCount!());
        Assert.Equal(2, Connector.Instance.UnlockWorldCount!());
    }

    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 1.5)]
    [InlineData(2, 2.0)]
    public void The_production_for_rewards_adds_the_global_free_gold_research(int levels, double factor)
    {
        Plant(1).UnlockWorkShop(true);
        for (var i = 0; i < levels; i++)
            Global(UpgradeType.FreeGold).LevelUp(true);
        // Each research level adds half of the basic income of 10: 15 after one and 20 after two.
        Assert.Equal(10 * factor, Connector.Instance.ProduceSpeedSec!());
    }

    [Fact]
    public void The_flying_reward_figures_follow_the_global_research()
    {
        var connector = Connector.Instance;
        Assert.Equal((300f, 600f, 300f, 200f),
            (connector.FlySpeedBuffTime!(), connector.AutoCollectTime!(), connector.FlyDoubleTime!(), connector.FlyGoldTime!()));

        Global(UpgradeType.SpeedTime).LevelUp(true);
        Global(UpgradeType.AutoCollectTime).LevelUp(true);
        // One level of research lengthens the speed buff by 120 s to 420, and automatic collecting
        // by 60 s to 660.
        Assert.Equal(300f + 60f * 2, connector.FlySpeedBuffTime());
        Assert.Equal(600f + 60f * 1, connector.AutoCollectTime());
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void The_unlock_advert_is_offered_from_the_fourth_workshop_on(int lastUnlocked, bool flyStart, bool canShowAd)
    {
        Play();
        for (var id = 1; id <= lastUnlocked; id++)
        {
            Plant(id).UnlockWorkShop(true);
            // UnlockPassTime is refused when no countdown is running, so it is called only for
            // workshops that have one.
            if (Plant(id).IsWaitUnlock)
                Plant(id).UnlockPassTime();
        }
        Assert.Equal(flyStart, Connector.Instance.IsFlyStart!());
        Assert.Equal(canShowAd, Connector.Instance.IsCanShowUnlockAd!());
    }

    [Fact]
    public void Without_a_scene_loader_no_factory_has_a_scene_object()
    {
        // The restart discards the loader set in the constructor; the game must still start and
        // choose its current factory without scene objects.
        Restart();
        Worlds.LoadScene();
        Play();
        Assert.All(Worlds.WorldList, w => Assert.Null(w.worldNode));
        Assert.Same(World(1), Worlds.CurrentWorldInfo);
    }

    [Fact]
    public void A_factory_without_its_table_row_is_left_out_with_an_error()
    {
        // The row is removed while the game restarts, so the new factories are built from the
        // changed table.
        Restart(() => ConfigManager.GetConfig<FactoryConfig>()!.tableDict.Remove(2));
        Assert.Equal([1, 3], Worlds.WorldList.Select(w => w.WorldID));
        Assert.Contains("[WorldManager]:factory 2 has workshops but no row in the factory table; it is left out", Lines(LogLevel.Error));
        // The workshops of the missing factory still count here, as the total remains 12.
        Assert.Equal(12, Worlds.GetAllWorkShopCount());
    }

    [Fact]
    public void A_missing_level_row_is_reported_once_and_earns_nothing()
    {
        Restart(() => ConfigManager.GetConfig<WorkLevelSpeed>()!.tableDict.Remove(2));
        // The error is already there after the restart, before a workshop is opened or a value
        // asked for.
        Assert.Single(Lines(LogLevel.Error), l => l.Contains("level 2", StringComparison.Ordinal));
        Plant(1).UnlockWorkShop(true);
        Plant(1).LevelUpValue(true);
        // The workshop is now at level 2, whose row is gone, so it earns 0 instead of failing.
        // Other levels keep their figures, as 356 at level 25 shows.
        Assert.Equal(0, Plant(1).GetGoldValue(0));
        Assert.Equal(356, Plant(1).GetGoldValue(25));
    }

    static BaseResearchInfo Global(UpgradeType type) => ResearchManager.Instance.ResearchList.First(r => r.Type == type);
}

using Research;
using Store;
using Task;

/// <summary>
/// A player who keeps the game in front of them and watches no adverts: taps the collect button of
/// the factory in view every few seconds, once a minute looks into the other factories, the tasks,
/// the achievements and the gifts, and after every collection buys what pays back soonest (levels,
/// unlocks, research, resets), saving up when the best buy is not yet affordable.
/// </summary>
internal sealed class ScriptedPlayer
{
    /// <summary>Seconds between two taps on the collect button of the factory in view.</summary>
    public const double CollectInterval = 5d;

    /// <summary>Seconds between two rounds through the other factories and the windows.</summary>
    public const double RoundInterval = 60d;

    /// <summary>Seconds a flying reward stays before it leaves untapped.</summary>
    public const double FlyRewardStay = 32d;

    const int MaxPurchasesPerTap = 500;

    readonly SimulationResult result;
    readonly List<PurchaseOption> options = [];
    double nextCollect;
    double nextRound;
    double flyingSince = -1d;
    double lastPurchase;

    public ScriptedPlayer(SimulationResult result) => this.result = result;

    /// <summary>One second of play has passed; does what the player does at this moment.</summary>
    public void Act(double now)
    {
        LetFlyingRewardGo(now);
        if (now >= nextRound)
        {
            nextRound = now + RoundInterval;
            VisitFactories();
            CollectTasks();
            CollectAchievements();
            OpenGifts();
            SpendDiamonds();
        }
        if (now >= nextCollect)
        {
            nextCollect = now + CollectInterval;
            Collect(WorldManager.Instance.CurrentWorldInfo);
            Spend(now);
        }
    }

    /// <summary>Closes the run: the wait that was still going counts too.</summary>
    public void Finish(double now) => NoteWait(now);

    /// <summary>The player puts the game away: the wait so far counts, the time away does not.</summary>
    public void Leave(double now) => NoteWait(now);

    /// <summary>The player is back after time away: timers restart from this moment.</summary>
    public void Return(double now)
    {
        lastPurchase = now;
        nextCollect = now;
        nextRound = now;
        flyingSince = -1d;
    }

    void LetFlyingRewardGo(double now)
    {
        var fly = FlyGoldMgr.Instance;
        if (!fly.isFly)
        {
            flyingSince = -1d;
            return;
        }
        if (flyingSince < 0)
            flyingSince = now;
        else if (now - flyingSince >= FlyRewardStay)
            fly.isFly = false;
    }

    // Collects every open factory and settles in the one that earns most.
    void VisitFactories()
    {
        WorldInfo? best = null;
        foreach (var world in WorldManager.Instance.WorldList)
        {
            if (!world.IsUnlock)
                continue;
            Collect(world);
            if (best == null || world.GetAllWorkSpeed() > best.GetAllWorkSpeed())
                best = world;
        }
        if (best != null)
            WorldManager.Instance.WatchWorldInfo = best;
    }

    void Collect(WorldInfo? world)
    {
        if (world == null)
            return;
        var gold = world.CollectGold;
        if (world.CollectAllGold())
            result.ProductionGold = SimulationResult.Sum(result.ProductionGold, gold);
    }

    void Spend(double now)
    {
        for (var i = 0; i < MaxPurchasesPerTap; i++)
        {
            var best = PurchaseOptions.Best(options);
            var gold = PlayerManager.Instance.Gold;
            if (best is not { } chosen || chosen.Cost > gold || !chosen.Buy())
                return;
            Count(chosen.Kind.ToString());
            NoteWait(now);
        }
    }

    void NoteWait(double now)
    {
        var wait = now - lastPurchase;
        if (wait >= SimulationResult.KeptWaitSeconds)
            result.Waits.Add((lastPurchase, now));
        if (wait > result.LongestWait)
        {
            result.LongestWait = wait;
            result.LongestWaitEnd = now;
        }
        lastPurchase = now;
    }

    void Count(string kind) => result.Purchases[kind] = result.Purchases.GetValueOrDefault(kind) + 1;

    void CollectTasks()
    {
        foreach (var task in TaskManager.Instance.TaskList)
        {
            if (!task.CheckCanReward() || task.ConfigInfo is not { } row)
                continue;
            var gold = row.RewardType == PrizeType.Gold ? row.RewardValue : 0;
            var diamonds = PlayerManager.Instance.Diamond;
            if (!task.GetReward())
                continue;
            result.TasksCollected++;
            result.BonusGold = SimulationResult.Sum(result.BonusGold, gold);
            result.DiamondsEarned += PlayerManager.Instance.Diamond - diamonds;
        }
    }

    void CollectAchievements()
    {
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world == null)
            return;
        foreach (var achievement in world.achievementMgr.AchievementIDList)
        {
            if (achievement.CheckCanReward() && achievement.GetReward())
                result.AchievementsCollected++;
        }
    }

    // Gifts that pay without an advert: the gold bonus and the gift box's plain reward.
    void OpenGifts()
    {
        var gifts = GiftMgr.Instance.giftList.ToArray();
        foreach (var gift in gifts)
        {
            GiftMgr.Instance.RemoveGift(gift);
            var gold = gift.GetReward();
            if (gold > 0)
            {
                PlayerManager.Instance.AddGold(gold, GoldChangeType.RandomGift);
                result.BonusGold = SimulationResult.Sum(result.BonusGold, gold);
            }
        }
    }

    // Diamonds go to the cheaper factory research first, then to gold from the store.
    void SpendDiamonds()
    {
        foreach (var item in ResearchManager.Instance.ResearchList)
        {
            if (item.Type != UpgradeType.UpgradeCost || item.CheckMaxLevel() || item.GetCostType() != PrizeType.Diamond)
                continue;
            if (PlayerManager.Instance.CheckEnoughCount(PrizeType.Diamond, item.GetLevelUpCost(), false) && item.LevelUp(false))
                Count("GlobalResearch");
            return;
        }
        foreach (var id in StoreManager.Instance.GetStoreList(StoreType.GetTimeMoney))
        {
            var row = StoreManager.Instance.GetStoreInfo(id);
            if (row == null || row.PrizeType != PrizeType.Diamond || PlayerManager.Instance.Diamond < row.Prize)
                continue;
            var gold = StoreManager.Instance.GetTimeMoney(row);
            if (StoreManager.Instance.Purchase(id))
            {
                result.BonusGold = SimulationResult.Sum(result.BonusGold, gold);
                Count("Store");
            }
            return;
        }
    }
}

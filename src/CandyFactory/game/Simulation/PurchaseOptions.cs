using Factory;
using Research;

/// <summary>
/// Lists what the scripted player could buy now, with the gain a player would expect. A locked
/// workshop earns nothing yet, so its gain is what it will earn at its first level, counted three
/// times over: opening a workshop opens its cheap first levels too.
/// </summary>
internal static class PurchaseOptions
{
    const double UnlockWeight = 3d;

    /// <summary>
    /// The best-value purchase on offer now (the lowest score for the player's gold and the
    /// production), gathered into <paramref name="options"/>; null when nothing gains anything.
    /// </summary>
    public static PurchaseOption? Best(List<PurchaseOption> options)
    {
        Collect(options);
        var gold = PlayerManager.Instance.Gold;
        var rate = WorldManager.Instance.GetAllWorkSpeed();
        PurchaseOption? best = null;
        var bestScore = double.MaxValue;
        foreach (var option in options)
        {
            if (!(option.Gain > 0) || double.IsInfinity(option.Cost))
                continue;
            var score = option.Score(gold, rate);
            if (score < bestScore)
            {
                bestScore = score;
                best = option;
            }
        }
        return best;
    }

    public static void Collect(List<PurchaseOption> options)
    {
        options.Clear();
        var firstLockedFactory = true;
        foreach (var world in WorldManager.Instance.WorldList)
        {
            if (!world.IsUnlock)
            {
                // Only the next factory in line is offered; a running countdown is waited out.
                if (firstLockedFactory && !world.IsWaitUnlock && world.FirstWorkShop != null)
                    options.Add(new PurchaseOption(PurchaseKind.UnlockFactory, world, null, null,
                        world.GetUnlockCost(), UnlockWeight * FirstLevelGold(world.FirstWorkShop, 0)));
                firstLockedFactory = false;
                continue;
            }
            AddWorkshops(options, world);
            AddResearch(options, world);
            AddReset(options, world);
        }
    }

    static void AddWorkshops(List<PurchaseOption> options, WorldInfo world)
    {
        foreach (var plant in world.PlantList)
        {
            if (plant.IsUnlock)
            {
                if (plant.ValueLevel < BasePlantInfo.MAXLEVEL)
                    options.Add(new PurchaseOption(PurchaseKind.Level, world, plant, null, plant.GetValueLevelCost(),
                        plant.GetGoldValue(plant.ValueLevel + 1) - plant.GetGoldValue(0)));
            }
            else if (plant.IsNextUnlock && !plant.IsWaitUnlock)
            {
                options.Add(new PurchaseOption(PurchaseKind.UnlockWorkshop, world, plant, null, plant.GetUnlockCost(),
                    UnlockWeight * FirstLevelGold(plant, 0)));
            }
        }
    }

    static void AddResearch(List<PurchaseOption> options, WorldInfo world)
    {
        foreach (var item in world.researchManager.GetResearchWorldInfos())
        {
            if (item.Type != UpgradeType.ProductPrize || item.CheckMaxLevel() || item.GetCostType() != PrizeType.Gold)
                continue;
            var addition = world.researchManager.GetAddition(UpgradeType.ProductPrize);
            var profit = item is ResearchWorldInfo factoryItem ? factoryItem.Config.Profit : 0f;
            var gain = world.GetAllWorkSpeed() * profit / (1d + addition);
            if (gain > 0)
                options.Add(new PurchaseOption(PurchaseKind.Research, world, null, item, item.GetLevelUpCost(), gain));
        }
    }

    static void AddReset(List<PurchaseOption> options, WorldInfo world)
    {
        var first = world.FirstWorkShop;
        if (first == null)
            return;
        var gain = FirstLevelGold(first, world.GetAllWorkShopCount()) - world.GetAllWorkSpeed();
        if (gain > 0)
            options.Add(new PurchaseOption(PurchaseKind.Reset, world, null, null, world.GetResetCost(), gain));
    }

    /// <summary>The gold per second a workshop makes at level 1, with its number raised by <paramref name="extraNumbers"/>.</summary>
    static double FirstLevelGold(BasePlantInfo plant, int extraNumbers)
    {
        var levels = ConfigManager.GetConfig<WorkLevelSpeed>();
        var row = levels?.tableDict.GetValueOrDefault(1);
        if (row == null || plant is not PlantInfo)
            return 0d;
        var world = WorldManager.Instance.GetWorldInfoByWorldID(plant.WorldID);
        var ratio = world?.achievementMgr.GetAchievementRatio() ?? 1f;
        var research = 1f + (world?.researchManager.GetAddition(UpgradeType.ProductPrize) ?? 0f);
        return Math.Pow(10, plant.GetNumberID() + extraNumbers - 1) * 10 * row.Value * (plant.Stage + 1) * ratio * research;
    }
}

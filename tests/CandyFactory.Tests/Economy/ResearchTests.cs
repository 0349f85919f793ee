/*
 * Checks prices, levels, additions and texts of the two kinds of research list: the global one in
 * ResearchManager and the one each factory holds in its researchManager. Global and Item look an
 * entry up by kind, LevelUp(true) raises it for free and LevelUp(false) charges the wallet. The
 * lists meet in two places: the global UpgradeCost level lowers factory prices, and factory levels
 * are stored per kind, so factories that differ during a run agree after a restart.
 */
using Engine.Diagnostics;
using Research;

namespace CandyFactory.Tests.Economy;

/// <summary>
/// The global list (research table) and the factory lists (upgrade table). Factory items:
/// ProductPrize (gold, profit 0.5), AnimationSpeed (diamonds, rates 1, 2, 1), and PipelineSpeed
/// twice (profits 0.125 and 0.375) with rates for factories 1 and 2 only.
/// </summary>
public class ResearchTests : EconomyGame
{
    [Fact]
    public void A_global_price_adds_the_rate_per_level()
    {
        var item = Global(UpgradeType.FreeGold);
        Assert.Equal(100, item.GetLevelUpCost());
        // Three levels raise the price from 100 to 250, which is 50 for each level.
        for (var i = 0; i < 3; i++)
            item.LevelUp(true);
        Assert.Equal(250, item.GetLevelUpCost());
    }

    /// <summary>
    /// Each step multiplies the price by ten while its factor falls by 0.14: 1.86, 1.72, 1.58. So
    /// factory 1 pays 100 x 1.86 x 0.5 = 93 at level 0 and 1000 x 1.72 x 0.5 = 860 at level 1. One
    /// discount level gives x 0.75, two give x 0.5. AnimationSpeed has rate 2 in factory 2, so its
    /// first level is already priced at the second step.
    /// </summary>
    public static TheoryData<int, UpgradeType, int, int, double> FactoryPrices => new()
    {
        // factory, kind, level, global UpgradeCost levels, price
        { 1, UpgradeType.ProductPrize, 0, 0, 100 * 1.86 * 0.5 },
        { 1, UpgradeType.ProductPrize, 1, 0, 100 * 10 * 1.72 * 0.5 },
        { 2, UpgradeType.ProductPrize, 0, 0, 1e10 * 100 * 1.86 * 0.5 },
        { 2, UpgradeType.ProductPrize, 1, 0, 1e10 * 100 * 10 * 1.72 * 0.5 },
        { 1, UpgradeType.ProductPrize, 0, 1, 100 * 1.86 * 0.5 * 0.75 },
        { 1, UpgradeType.ProductPrize, 2, 2, 100 * 100 * 1.58 * 0.5 * 0.5 },
        { 2, UpgradeType.AnimationSpeed, 0, 0, 1e10 * 100 * 10 * 1.72 * 0.75 },
    };

    [Theory]
    [MemberData(nameof(FactoryPrices))]
    public void A_factory_price_grows_tenfold_per_step_and_by_ten_to_the_tenth_per_factory(
        int worldID, UpgradeType type, int level, int discountLevels, double price)
    {
        var item = Item(worldID, type);
        for (var i = 0; i < level; i++)
            item.LevelUp(true);
        for (var i = 0; i < discountLevels; i++)
            Global(UpgradeType.UpgradeCost).LevelUp(true);
        // The tolerance is a fraction of the price, because the rows run from about 70 to more
        // than 1e13.
        Assert.Equal(price, item.GetLevelUpCost(), price * 1e-6);
    }

    [Fact]
    public void A_factory_without_a_rate_cannot_be_bought_but_takes_free_levels()
    {
        var item = Item(3, UpgradeType.PipelineSpeed);
        Wallet.AddGold(1e300);

        // A missing rate yields an infinite price, which no balance reaches, so the paid attempt
        // fails and takes nothing. A free level does not depend on the price and goes through.
        Assert.Equal(double.PositiveInfinity, item.GetLevelUpCost());
        Assert.Contains("[Research.ResearchWorldInfo]:RateList of PipelineSpeed has no rate for factory 3", Lines(LogLevel.Error));
        Assert.False(item.LevelUp(false));
        Assert.Equal(1e300, Wallet.Gold);
        Assert.True(item.LevelUp(true));
    }

    [Fact]
    public void The_addition_is_the_value_of_the_last_item_of_the_kind()
    {
        var list = World(1).researchManager;
        var items = list.GetResearchWorldInfos().Where(r => r.Type == UpgradeType.PipelineSpeed).ToList();
        Assert.Equal(0f, list.GetAddition(UpgradeType.FreeGold));

        // Levelling the first of the two PipelineSpeed items has no effect on the addition, since
        // the last one, still at level 0, decides. Two levels of that one give 2 x 0.375 = 0.75. A
        // kind missing from a list adds 0.
        items[0].LevelUp(true);
        Assert.Equal(0f, list.GetAddition(UpgradeType.PipelineSpeed));
        items[1].LevelUp(true);
        items[1].LevelUp(true);
        Assert.Equal(0.75f, list.GetAddition(UpgradeType.PipelineSpeed));
        Assert.Equal(0f, ResearchManager.Instance.GetAddition(UpgradeType.ProductPrize));
    }

    /// <summary>
    /// Each balance is just enough. The gold price is 93 and leaves 1 of 94; the diamond price is
    /// 100 x 1.86 x 0.75 = 139.5, charged as 139 whole diamonds, which leaves 1 of 140.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.ProductPrize, PrizeType.Gold, 94)]
    [InlineData(UpgradeType.AnimationSpeed, PrizeType.Diamond, 140)]
    public void A_paid_level_takes_the_price_in_its_currency(UpgradeType type, PrizeType currency, int before)
    {
        var item = Item(1, type);
        var price = item.GetLevelUpCost();
        Wallet.AddCurrency(currency, before);

        Assert.True(item.LevelUp(false));
        Assert.Equal(1, item.Level);
        if (currency == PrizeType.Gold)
            Assert.Equal(before - price, Wallet.Gold, 1e-9);
        else
            Assert.Equal(before - (int)price, Wallet.Diamond);
    }

    [Fact]
    public void Too_little_money_refuses_quietly()
    {
        // One short of the price of 93. The refusal sends no toast, so a caller that wants one has
        // to show it.
        Wallet.AddGold(92);
        Assert.False(Item(1, UpgradeType.ProductPrize).LevelUp(false));
        Assert.Empty(messages);
        Assert.Equal(92, Wallet.Gold);
        Assert.Equal(0, Item(1, UpgradeType.ProductPrize).Level);
    }

    [Fact]
    public void At_the_highest_level_the_player_is_told_and_nothing_changes()
    {
        var item = Global(UpgradeType.FreeGold);
        for (var i = 0; i < 3; i++)
            Assert.True(item.LevelUp(true));
        Assert.True(item.CheckMaxLevel());

        // The limit holds for free levels too. The message comes only from this refused call, not
        // from reaching the limit.
        Assert.False(item.LevelUp(true));
        Assert.Equal(["Already max level"], messages);
        Assert.Equal(3, item.Level);
    }

    [Fact]
    public void One_stored_level_per_kind_is_shared_by_every_factory_after_a_restart()
    {
        // During a run each factory's item keeps its own level, so factory 1 stays at 0. The
        // storage key holds the kind but no factory, and at the next start each factory reads the
        // same 2.
        Item(2, UpgradeType.ProductPrize).LevelUp(true);
        Item(2, UpgradeType.ProductPrize).LevelUp(true);
        Assert.Equal(0, Item(1, UpgradeType.ProductPrize).Level);

        Restart();

        Assert.Equal(2, Item(1, UpgradeType.ProductPrize).Level);
        Assert.Equal(2, Item(3, UpgradeType.ProductPrize).Level);
        Assert.Equal(2, Engine.Storage.PlayerPrefs.GetInt("ResearchInfo_ProductPrize", 0));
    }

    [Fact]
    public void The_global_levels_survive_a_restart()
    {
        Global(UpgradeType.SpeedTime).LevelUp(true);
        Restart();
        Assert.Equal(1, Global(UpgradeType.SpeedTime).Level);
        Assert.Equal(2f, ResearchManager.Instance.GetAddition(UpgradeType.SpeedTime));
    }

    /// <summary>
    /// The percentage is rounded to a whole number: the last PipelineSpeed item gains 0.375, shown
    /// as 38%. Last is used because that is the item which decides the addition.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.ProductPrize, "Product value +50%")]
    [InlineData(UpgradeType.AnimationSpeed, "Machine speed +25%")]
    [InlineData(UpgradeType.PipelineSpeed, "Pipeline speed +38%")]
    public void A_factory_description_shows_the_gain_per_level_as_a_whole_percentage(UpgradeType type, string text) =>
        Assert.Equal(text, World(1).researchManager.GetResearchWorldInfos().Last(r => r.Type == type).GetDesc());

    [Theory]
    [InlineData(UpgradeType.AutoCollectTime, "Auto collect +1 min")]
    [InlineData(UpgradeType.SpeedTime, "Speed time +2 min")]
    [InlineData(UpgradeType.FreeGold, "Free gold +50%")]
    public void A_global_description_shows_minutes_for_the_buff_times(UpgradeType type, string text) =>
        Assert.Equal(text, Global(type).GetDesc());

    [Fact]
    public void A_broken_description_text_is_shown_as_it_is_after_an_error()
    {
        // The fixture's text asks for {1}, which the formatting cannot fill. The raw text is
        // returned and one error logged, so a bad table entry does not throw.
        Assert.Equal("Research discount {1}", Global(UpgradeType.UpgradeCost).GetDesc());
        Assert.Single(Lines(LogLevel.Error));
    }

    [Fact]
    public void Titles_and_icons_come_from_the_tables()
    {
        Assert.Equal("Free gold", Global(UpgradeType.FreeGold).GetTitle());
        Assert.Equal("Product value", Item(1, UpgradeType.ProductPrize).GetTitle());
        Assert.Equal("Sprites/Icon_FreeGold", Global(UpgradeType.FreeGold).GetSprite()?.Path);
        Assert.Equal(PrizeType.Diamond, Item(1, UpgradeType.AnimationSpeed).GetCostType());
        Assert.Equal(3, Item(1, UpgradeType.AnimationSpeed).GetMaxLevel());
    }

    /// <summary>
    /// Looked up anew at each call, because Restart replaces the managers and an item kept from
    /// before it would belong to the old list.
    /// </summary>
    static BaseResearchInfo Global(UpgradeType type) => ResearchManager.Instance.ResearchList.First(r => r.Type == type);

    /// <summary>
    /// For PipelineSpeed this returns the first of the two items, not the one that decides the
    /// addition.
    /// </summary>
    static BaseResearchInfo Item(int worldID, UpgradeType type) =>
        World(worldID).researchManager.GetResearchWorldInfos().First(r => r.Type == type);
}

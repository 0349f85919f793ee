/*
 * Checks the research window: its two tabs, the content of a row, buying, free levels from adverts
 * and the waiting time shown under a gold price. A test sets the wallet with SetGold, calls Open,
 * and finds the row bound to a research record with RowOf. Row objects are reused for other
 * records as lists change or scroll, so tests look a row up by its record and often fetch it again
 * after a change. Production, language, advert mode and the game manager are shared state that
 * some tests replace before opening the window.
 */
using Research;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// The research screen over the fixture research: factory research in gold (price 167.4 at level 0),
/// global research in diamonds (100 at level 0).
/// </summary>
public sealed class UIUpgradeTests : RewardWindowTest
{
    static UIUpgrade Window => UI.Instance.GetForm<UIUpgrade>(true)!;

    /// <summary>
    /// Settle lets the opening finish, so callers get a window whose rows are already bound.
    /// </summary>
    static UIUpgrade Open()
    {
        UI.Instance.Show<UIUpgrade>();
        Settle();
        return Window;
    }

    static List<BaseResearchInfo> FactoryResearch => WorldManager.Instance.CurrentWorldInfo!.researchManager.GetResearchWorldInfos();

    /// <summary>The row showing a record, among the shown rows.</summary>
    static UIUpgradeChild RowOf(BaseResearchInfo info) =>
        Window.GetComponentsInChildren<UIUpgradeChild>().Single(row => row.gameObject.activeInHierarchy && row.info == info);

    /// <summary>
    /// Adds the difference, which may be negative, so the balance ends at the given amount whatever
    /// it was before, and the change goes through the wallet's normal path.
    /// </summary>
    static void SetGold(double gold) => PlayerManager.Instance.AddGold(gold - Gold);

    [Fact]
    public void The_first_opening_shows_this_factorys_research_and_the_chosen_tab_is_kept_for_the_next()
    {
        var window = Open();

        Assert.Equal(UIUpgrade.UpGrades.Common, window.currentChooseUpGrades);
        Assert.True(window.Common!.activeSelf);
        Assert.False(window.Epic!.activeSelf);
        Assert.Equal(FactoryResearch, window.listView_Common!.datas);
        Assert.Equal("Candy Price", RowOf(FactoryResearch[0]).lb_Title!.text);

        // The tab is switched before closing; the second Open then has to come back on it without
        // another tap.
        Tap(Button<UIUpgrade>("btnEpic"));
        UI.Instance.CloseForm<UIUpgrade>();
        Settle();
        Open();

        Assert.Equal(UIUpgrade.UpGrades.Epic, window.currentChooseUpGrades);
        Assert.True(window.Epic.activeSelf);
        Assert.False(window.Common.activeSelf);
        Assert.Equal(ResearchManager.Instance.ResearchList, window.listView_Epic!.datas);
        // The list of the hidden tab holds no rows, although the window object is the same one as
        // before.
        Assert.Empty(window.listView_Common.items);
    }

    /// <summary>
    /// Buff times are minutes with a plus sign. Other values are fractions shown as percentages, so
    /// 0.15 reads "+15%" and 1.2 reads "+120%"; research cost alone turns the sign, so 0.09 reads
    /// "-9%". Zero keeps its sign and unit.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.AutoCollectTime, 3f, "+3 min")]
    [InlineData(UpgradeType.SpeedTime, 0f, "+0 min")]
    [InlineData(UpgradeType.UpgradeCost, 0.09f, "-9%")]
    [InlineData(UpgradeType.FreeGold, 0.15f, "+15%")]
    [InlineData(UpgradeType.ProductPrize, 1.2f, "+120%")]
    public void A_rows_effect_reads_in_minutes_for_buff_times_as_a_discount_for_research_cost_and_as_a_gain_otherwise(UpgradeType type, float value, string expected)
    {
        Assert.Equal(expected, ResearchRowTexts.FormatAddition(type, value));
    }

    [Fact]
    public void A_row_shows_level_title_description_effect_bar_and_price()
    {
        var research = FactoryResearch[0];
        // Two free levels at 10% each give the "+20%" effect, and the bar stands at 0.2.
        research.LevelUp(true);
        research.LevelUp(true);
        Open();

        var row = RowOf(research);

        Assert.Equal("LEVEL 2", row.lb_level!.text);
        Assert.Equal("Income +10% per level", row.lb_Desc!.text);
        Assert.Equal("+20%", row.lb_addition!.text);
        Assert.Equal(0.2f, row.slider!.fillAmount, 4);
        Assert.Equal(new MathSelf.BigNumber(research.GetLevelUpCost()).ToValue(), row.lb_prize!.text);
        Assert.Equal("LEVEL+1", row.lb_adContent!.text);
    }

    [Fact]
    public void An_affordable_level_is_bought_for_its_price_and_a_purchase_elsewhere_greys_the_row_at_once()
    {
        var research = FactoryResearch[0];
        var price = research.GetLevelUpCost();
        // Three times the price leaves exactly two after one purchase, and the row stays
        // affordable until the gold is taken away below.
        SetGold(price * 3);
        Open();
        var row = RowOf(research);
        Assert.True(row.btnUpgrade!.interactable);
        Assert.False(row.btnAds!.activeSelf);
        Assert.False(row.unactive!.activeSelf);

        Tap(row.btnUpgrade);
        Seconds(0.1f);
        Assert.Equal(1, research.Level);
        Assert.Equal(price * 2, Gold, 6);

        // Gold spent elsewhere: the shown row follows the balance without reopening.
        SetGold(1);
        Seconds(0.1f);

        // Looked up again, since the refresh may have bound the record to another row object.
        row = RowOf(research);
        Assert.False(row.btnUpgrade!.interactable);
        Assert.True(row.unactive!.activeSelf);
        Assert.True(row.btnAds!.activeSelf);
    }

    [Fact]
    public void The_advert_row_gives_one_free_level_once_even_when_the_window_closed_before_it_reported()
    {
        var research = FactoryResearch[1];
        // With 1 gold the price is out of reach, which is the state in which a gold row offers the
        // advert.
        SetGold(1);
        Open();
        var row = RowOf(research);
        Assert.True(row.btnAds!.activeSelf);

        Tap(Button(row, "btnAds"));
        // The window closes before the advert reports, so the level has to reach the record
        // without help from a shown row. The balance stays at 1, which shows that nothing was
        // charged.
        UI.Instance.CloseForm<UIUpgrade>();
        Seconds(0.5f);

        Assert.Equal(1, research.Level);
        Assert.Equal(1d, Gold);
    }

    [Fact]
    public void Diamond_research_never_offers_the_advert_even_when_it_cannot_be_paid()
    {
        // Adding the negated balance empties the diamond wallet, so no diamond price can be paid.
        PlayerManager.Instance.AddDiamond(-Diamonds);
        var window = Open();
        window.OnClick("btnEpic");
        Seconds(0.1f);

        foreach (var research in ResearchManager.Instance.ResearchList)
        {
            var row = RowOf(research);
            Assert.False(row.btnAds!.activeSelf);
            Assert.True(row.unactive!.activeSelf);
            Assert.False(row.btnUpgrade!.interactable);
        }
    }

    [Fact]
    public void At_the_top_level_a_row_shows_only_the_maximum_mark()
    {
        var research = ResearchManager.Instance.ResearchList[0];
        // Free levels raise the record until it reports its maximum, so the test does not depend
        // on how many levels the config gives.
        while (!research.CheckMaxLevel())
            research.LevelUp(true);
        var window = Open();
        window.OnClick("btnEpic");
        Seconds(0.1f);

        var row = RowOf(research);

        Assert.True(row.over!.activeSelf);
        Assert.False(row.btnUpgrade!.gameObject.activeSelf);
        Assert.False(row.btnAds!.activeSelf);
        Assert.Equal(1f, row.slider!.fillAmount);
    }

    /// <summary>
    /// Inactive buttons are included, so a button the row has hidden can still be found by name.
    /// </summary>
    static Engine.UI.Button Button(UIUpgradeChild row, string name) =>
        row.gameObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).Single(b => b.gameObject.name == name);

    [Fact]
    public void A_free_level_goes_to_the_research_it_was_watched_for_though_its_row_scrolled_on_to_another()
    {
        SetGold(1);
        var window = Open();
        var table = ConfigManager.GetConfig<Factory.UpgradeConfig>()!;
        var records = new List<BaseResearchInfo>();
        // Twelve separate records alternate between two configs, enough that scrolling to the end
        // gives the first row object another record. They all start at level 0, so a level given
        // to the wrong one shows up.
        for (var i = 0; i < 12; i++)
            records.Add(new ResearchWorldInfo(table.tableList[i % 2].ResearchType, table.tableList[i % 2], 0));
        window.listView_Common!.SetData(records, true);
        var row = RowOf(records[0]);
        // The simulated mode makes the break last RewardSeconds, which leaves time to scroll
        // before the reward arrives.
        Zorbin.AdManager.Mode = Zorbin.AdMode.Simulated;

        Tap(Button(row, "btnAds"));
        // The list scrolls to its end while the sponsored break plays; the row object now shows another record.
        var content = window.scrollRect_Common!.content!;
        // Content height minus viewport height is the offset at which the end of the list is in
        // view.
        content.anchoredPosition = new System.Numerics.Vector2(0f, content.rect.height - window.scrollRect_Common.viewRect.rect.height);
        Seconds(0.2f);
        // Guards the scenario: unless the row object has moved on to another record, the
        // assertions below would prove nothing.
        Assert.NotSame(records[0], row.info);
        var shown = row.info;
        Seconds(Zorbin.AdManager.RewardSeconds + 0.5f);

        Assert.Equal(1, records[0].Level);
        Assert.Equal(0, shown.Level);
    }

    // Factory research at 167.4 gold: (wallet, gold gathered in the factory, production per second,
    // language) → the wait under the price, or "" when none shows.
    [Theory]
    [InlineData(7.4d, 0d, 10d, GameLanguage.English, "in 16s")]
    [InlineData(6d, 0d, 10d, GameLanguage.English, "in 17s")]
    [InlineData(6d, 0d, 1d, GameLanguage.English, "in 2m 42s")]
    [InlineData(47.4d, 0d, 1d, GameLanguage.English, "in 2m")]
    [InlineData(6d, 0d, 0.01d, GameLanguage.English, "in 4h 29m")]
    [InlineData(6d, 0d, 0d, GameLanguage.English, "in 100d+")]
    [InlineData(7.4d, 0d, 10d, GameLanguage.Chinese, "16秒后")]
    [InlineData(7.4d, 100d, 10d, GameLanguage.English, "in 6s")]
    [InlineData(7.4d, 160d, 10d, GameLanguage.English, "")]
    [InlineData(168d, 0d, 10d, GameLanguage.English, "")]
    public void An_unaffordable_gold_price_says_how_long_the_production_needs_to_afford_it(double wallet, double gathered, double perSecond, GameLanguage language, string wait)
    {
        LanguageChoice.Current = language;
        try
        {
            // The wait is the missing gold divided by this rate, rounded up to whole seconds:
            // (167.4 - 7.4) / 10 gives 16 s, and 161.4 / 10 = 16.14 gives 17 s. Longer waits show
            // two units at most, so 16140 s reads "4h 29m". A rate of 0 ends in the "100d+" cap.
            Connector.Instance.ProduceSpeedSec = () => perSecond;
            var factory = StillFactory();
            // Adding the difference sets the gathered gold exactly. It counts towards the price:
            // with 100 gathered, 60 are missing and 6 s remain; with 160 gathered nothing is
            // missing and no wait shows.
            factory.AddCollectGold(gathered - factory.CollectGold);
            SetGold(wallet);
            Open();
            var row = RowOf(FactoryResearch[0]);

            // The expected waits are worked out from this price, so a changed config fails here
            // first, with a clear cause.
            Assert.Equal(167.4d, FactoryResearch[0].GetLevelUpCost(), 4);
            Assert.Equal(wait.Length > 0, row.lb_wait!.gameObject.activeSelf);
            if (wait.Length > 0)
                Assert.Equal(wait, row.lb_wait.text);
            var priceHeight = row.lb_prize!.gameObject.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition.Y;
            // The price moves up to make room for the wait, and sits at 0 when there is none.
            Assert.Equal(wait.Length > 0 ? UIUpgradeChild.PriceRaised : 0f, priceHeight);
        }
        finally
        {
            // The language is static and would carry over into later tests, so it is put back even
            // when an assertion fails.
            LanguageChoice.Current = GameLanguage.English;
        }
    }

    [Fact]
    public void The_wait_follows_the_gold_gathering_in_the_factory_while_the_window_is_open_and_no_diamond_price_has_one()
    {
        Connector.Instance.ProduceSpeedSec = static () => 10d;
        var factory = StillFactory();
        factory.AddCollectGold(-factory.CollectGold);
        SetGold(7.4);
        Open();
        var row = RowOf(FactoryResearch[0]);
        Assert.Equal("in 16s", row.lb_wait!.text);

        // Gathered gold tells the wallet nothing: the row learns it at its next once-a-second look.
        factory.AddCollectGold(90d);
        // Waits just past one refresh interval. With 90 gathered, 160 - 90 = 70 are missing, which
        // is 7 s at 10 per second.
        Seconds(UIUpgrade.WaitRefreshSeconds + 0.1f);
        Assert.Equal("in 7s", row.lb_wait.text);

        Tap(Button<UIUpgrade>("btnEpic"));
        Settle();
        var epic = RowOf(ResearchManager.Instance.ResearchList[0]);
        Assert.Equal(PrizeType.Diamond, epic.info.GetCostType());
        Assert.False(epic.lb_wait!.gameObject.activeSelf);
    }

    [Fact]
    public void A_row_seen_before_a_change_of_language_speaks_the_new_language_when_shown_again()
    {
        Connector.Instance.ProduceSpeedSec = static () => 10d;
        var factory = StillFactory();
        factory.AddCollectGold(-factory.CollectGold);
        SetGold(7.4);
        Open();
        Assert.Equal("LEVEL 0", RowOf(FactoryResearch[0]).lb_level!.text);
        // The rows have been filled in English by now. Closing before the switch means the new
        // language has to arrive through the next opening.
        UI.Instance.CloseForm<UIUpgrade>();
        Settle();

        try
        {
            GameSettings.Instance.SetLanguage(GameLanguage.Chinese);
            Open();
            var row = RowOf(FactoryResearch[0]);

            Assert.Equal("等级 0", row.lb_level!.text);
            Assert.Equal("16秒后", row.lb_wait!.text);
            Assert.Equal(FactoryResearch[0].GetDesc(), row.lb_Desc!.text);
        }
        finally
        {
            GameSettings.Instance.SetLanguage(GameLanguage.English);
        }
    }

    // The factory in view, its workshops' accrual stopped: it would add gathered gold on its own rhythm.
    static WorldInfo StillFactory()
    {
        // Disabling the manager stops its per-frame work only; frames still run, so an open window
        // goes on refreshing its rows.
        GameManager.Instance.enabled = false;
        return WorldManager.Instance.CurrentWorldInfo!;
    }
}

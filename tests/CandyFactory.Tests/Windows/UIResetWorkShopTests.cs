/*
 * Tests the window that moves a workshop up a stage in return for an advert. Open shows it for one
 * plant and lets it settle; a test then presses btnAD, waits for the advert to report and reads
 * the outcome from the PlantInfo. The window can be shown for another plant while an advert is
 * pending, so the reward has to stay with the plant it was asked for.
 */
using Factory;

namespace CandyFactory.Tests.Windows;

public sealed class UIResetWorkShopTests : ShopWindowTest
{
    static PlantInfo Plant(int index) => (PlantInfo)Factory.PlantList[index];

    [Fact]
    public void The_window_shows_the_present_and_next_stage_and_what_the_next_one_does_to_the_income()
    {
        var window = Open(Plant(0));

        Assert.Equal("Stage 1", window.txtCurStage!.text);
        Assert.Equal("Stage 2", window.txtNextStage!.text);
        Assert.Equal("Income ×2", window.txtProfit!.text);
    }

    [Fact]
    public void A_watched_advert_moves_the_workshop_up_one_stage_once_and_closes_the_window()
    {
        var plant = Plant(0);
        plant.LevelUpValue(true);
        var window = Open(plant);

        TapButton(window, "panel/fill/btnAD");
        // A second press straight after the first: the stage must still rise by one, not two.
        window.OnClick("btnAD");
        Seconds(0.5f);

        Assert.Equal(1, plant.Stage);
        Assert.Equal(1, plant.ValueLevel);
        Assert.False(IsShown<UIResetWorkShop>());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_late_advert_for_an_earlier_workshop_moves_that_one_and_leaves_the_window_on_the_one_now_shown()
    {
        var first = Plant(0);
        var second = Plant(1);
        var window = Open(first);
        window.OnClick("btnAD");
        UI.Instance.Show<UIResetWorkShop, PlantInfo>(second);
        Seconds(0.5f);

        Assert.Equal(1, first.Stage);
        Assert.Equal(0, second.Stage);
        Assert.True(IsShown<UIResetWorkShop>());
        Assert.Same(second, window.plantInfo);
    }

    static UIResetWorkShop Open(PlantInfo plant)
    {
        UI.Instance.Show<UIResetWorkShop, PlantInfo>(plant);
        Seconds(0.3f);
        return Window<UIResetWorkShop>();
    }
}

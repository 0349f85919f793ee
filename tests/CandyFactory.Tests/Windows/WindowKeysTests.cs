using Engine.Input;

namespace CandyFactory.Tests.Windows;

/// <summary>Esc and Enter go to the topmost window the player is using; the main screen ignores both.</summary>
public sealed class WindowKeysTests : BattleWindowTest
{
    static void Press(int key)
    {
        InputState.BeginFrame();
        InputState.SetKey(key, true);
        Engine.Runtime.GameLoop.Step(Frame);
        InputState.BeginFrame();
        InputState.SetKey(key, false);
        Engine.Runtime.GameLoop.Step(Frame);
    }

    [Fact]
    public void Esc_closes_the_dialog_on_top_and_leaves_the_main_screen_alone()
    {
        UI.Instance.Show<UILock>();
        Seconds(0.5f);

        Press(WindowKeys.EscapeKey);
        Seconds(0.5f);

        Assert.False(UI.Instance.IsShown(UILock.TemplatePath));
        Press(WindowKeys.EscapeKey);
        Seconds(0.5f);
        Assert.True(UI.Instance.IsShown(UIMain.TemplatePath));
        Assert.True(UI.Instance.IsShown(UIPlayer.TemplatePath));
    }

    [Theory]
    [InlineData(WindowKeys.EnterKey)]
    [InlineData(WindowKeys.KeypadEnterKey)]
    public void Enter_presses_the_main_button_of_the_dialog_on_top(int key)
    {
        UI.Instance.Show<UILock>();
        Seconds(0.5f);

        Press(key);
        Seconds(0.5f);

        Assert.False(UI.Instance.IsShown(UILock.TemplatePath));
    }

    [Fact]
    public void Enter_on_the_flying_reward_watches_its_advert_and_takes_it()
    {
        UnlockWorkshops(FirstFactory, 1);
        FlyGoldMgr.Instance.typeList = [FlyRewardType.Coin];
        Seconds(FlyGoldMgr.FLYITEMTIME + 0.2f);
        UI.Instance.ShowForm<UIFlyReward, FlyRewardType>(FlyRewardType.Coin);
        Seconds(0.5f);
        var before = PlayerManager.Instance.Gold;

        Press(WindowKeys.EnterKey);
        Seconds(0.5f);

        Assert.Equal(before + FlyGoldMgr.Instance.FreeGold, PlayerManager.Instance.Gold);
        Assert.False(UI.Instance.IsShown(UIFlyReward.TemplatePath));
    }

    [Fact]
    public void Enter_on_the_main_screen_presses_nothing()
    {
        var before = UI.Instance.GetShowFormCount();
        Press(WindowKeys.EnterKey);
        Seconds(0.5f);
        Assert.Equal(before, UI.Instance.GetShowFormCount());
    }
}

/*
 * Checks the achievement list window and the reward window that takes its place when a reward is
 * collected. Tests set progress directly on the current factory's achievements, open the list with
 * Open, and reach a row's widgets through Row. Half-second waits let one window leave and the
 * other arrive before IsShown is asked.
 */
using Achievement;

namespace CandyFactory.Tests.Windows;

public sealed class UIAchievementTests : ShopWindowTest
{
    static List<AchievementInfo> Achievements => Factory.achievementMgr.AchievementIDList;

    [Fact]
    public void A_row_shows_what_to_make_in_this_factory_its_progress_and_its_reward()
    {
        // Progress is added before the window opens, so the row is first filled with it: 20 of 50
        // gives the bar a fill of 0.4.
        Achievements[0].AddValue(20);
        var window = Open(Achievements);
        var row = Row(window, 0);

        Assert.Equal("Make 50 candies in factory 1", row.lb_content!.text);
        Assert.Equal("20/50", row.lb_progress!.text);
        Assert.Equal(0.4f, row.slider!.fillAmount, 3);
        Assert.Equal("AWARD:income +5%", row.lb_reward!.text);
        Assert.True(row.btnGet!.gameObject.activeSelf);
        // Below the target the button stays visible but cannot be pressed.
        Assert.False(row.btnGet.interactable);
        Assert.True(row.unActive!.activeSelf);
        Assert.False(row.nd_GetReward!.activeSelf);
        Assert.Equal(Achievements.Count, window.listView!.items.Count);
    }

    [Fact]
    public void Collecting_gives_way_to_the_reward_window_and_closing_that_brings_the_list_back_as_it_was()
    {
        // Exactly the target of 50, which is enough to collect.
        Achievements[0].AddValue(50);
        var window = Open(Achievements);
        // Kept to prove later that the list comes back with the same list object, not a rebuilt
        // one.
        var shownList = window.listView!.datas;

        TapButton(Row(window, 0), "card/fill/btnGet");
        Seconds(0.5f);

        Assert.True(Achievements[0].IsGetReward);
        Assert.False(IsShown<UIAchievement>());
        Assert.True(IsShown<UIAchievementComponent>());
        var reward = Window<UIAchievementComponent>();
        Assert.Equal("AWARD:income +5%", reward.lb_reward!.text);

        TapButton(reward, "panel/fill/btnOK");
        Seconds(0.5f);

        Assert.False(IsShown<UIAchievementComponent>());
        Assert.True(IsShown<UIAchievement>());
        Assert.Same(shownList, window.listView.datas);
        var row = Row(window, 0);
        Assert.True(row.nd_GetReward!.activeSelf);
        Assert.False(row.btnGet!.gameObject.activeSelf);

        // A collected achievement is refused by its model and nothing opens.
        row.OnClick("btnGet");
        // The wait gives a wrongly opened reward window time to appear before the checks.
        Seconds(0.5f);
        Assert.True(IsShown<UIAchievement>());
        Assert.False(IsShown<UIAchievementComponent>());
    }

    [Fact]
    public void The_reward_window_closed_with_every_window_brings_no_list_back()
    {
        Achievements[0].AddValue(50);
        var window = Open(Achievements);
        // Calls the row's handler directly, without the pointer path; the tap itself is covered by
        // the test above.
        Row(window, 0).OnClick("btnGet");
        Seconds(0.5f);
        Assert.True(IsShown<UIAchievementComponent>());

        // Closing everything also closes the reward window, but here the list must stay away,
        // unlike after its OK button.
        UI.Instance.CloseAllForm();
        Seconds(0.5f);

        Assert.False(IsShown<UIAchievementComponent>());
        Assert.False(IsShown<UIAchievement>());
    }

    [Fact]
    public void Shown_without_a_list_the_window_keeps_the_list_it_had()
    {
        var window = Open(Achievements);
        UI.Instance.CloseForm<UIAchievement>();
        Seconds(0.5f);

        // No list is passed, so the rows must come from the one given at the first opening.
        UI.Instance.Show<UIAchievement>();
        Seconds(0.3f);

        Assert.Same(Achievements, window.listView!.datas);
        Assert.Equal("0/50", Row(window, 0).lb_progress!.text);
    }

    static UIAchievement Open(List<AchievementInfo> list)
    {
        UI.Instance.Show<UIAchievement, List<AchievementInfo>>(list);
        Seconds(0.3f);
        return Window<UIAchievement>();
    }

    /// <summary>
    /// Rows are found by position in the list view, so index 0 is the row of Achievements[0].
    /// </summary>
    static UIAchievement_Child Row(UIAchievement window, int index) => window.listView!.items[index].component!;
}

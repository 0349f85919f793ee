/*
 * Checks the task window's three rows, the paying out of rewards and the link to the factory
 * guide. OpenWorkshops sets the progress and so decides whether the first row's task can be
 * collected; it runs before Open so that the window starts from that state. Tests then collect
 * through the button or call the row's OnClick directly, and let game time pass for the row's
 * change to the next task.
 */
using Engine.UI;
using Task;

namespace CandyFactory.Tests.Windows;

public sealed class UITaskTests : ShopWindowTest
{
    /// <summary>
    /// Path of the first row inside the window; the button paths below are built on it.
    /// </summary>
    const string FirstRow = "panel/fill/normalTask";

    [Fact]
    public void The_rows_show_the_three_tasks_with_their_targets_rewards_and_progress()
    {
        // One workshop of the two required gives the 0.5 fill, and leaves the button off with the
        // inactive mark on.
        OpenWorkshops(1);
        var window = Open();

        Assert.Equal("Unlock 2 workshops", window.normalTask!.lb_content!.text);
        Assert.Equal("×5", window.normalTask.lb_reward!.text);
        Assert.Equal(0.5f, window.normalTask.nd_Slider!.fillAmount, 3);
        Assert.False(window.normalTask.btn_get!.interactable);
        Assert.True(window.normalTask.unActive!.activeSelf);
        Assert.Equal("Unlock 2 factories", window.normalTask2!.lb_content!.text);
        Assert.Equal("Play for 5 minutes", window.loopTask!.lb_content!.text);
        Assert.Same(TaskManager.Instance.TaskList[2], window.loopTask.taskInfo);
    }

    [Fact]
    public void A_complete_task_pays_its_diamonds_once_and_its_row_comes_back_with_the_next_task()
    {
        // Three workshops open: the next task of the group is complete the moment the first is collected.
        OpenWorkshops(3);
        var window = Open();
        var row = window.normalTask!;
        Assert.True(row.btn_get!.interactable);
        Assert.False(row.unActive!.activeSelf);
        var before = Diamond;

        TapButton(window, FirstRow + "/card/fill/btn_get");
        Seconds(0.3f);
        // Calling OnClick goes past the button, so the row itself has to refuse a second payment
        // while it is changing. The tap after it tries the same through the button.
        row.OnClick("btn_get");
        TapButton(window, FirstRow + "/card/fill/btn_get");

        Assert.Equal(before + 5, Diamond);
        Seconds(1f);
        Assert.Equal("Unlock 3 workshops", row.lb_content!.text);
        Assert.Equal(0f, row.transform.localPosition.X, 3);

        // The next task was already complete, so the returned row pays another 5 at once, 10 in
        // total.
        TapButton(window, FirstRow + "/card/fill/btn_get");
        Assert.Equal(before + 10, Diamond);
    }

    [Fact]
    public void A_task_that_is_not_complete_pays_nothing()
    {
        OpenWorkshops(1);
        var window = Open();
        var before = Diamond;

        // The button is not interactable here, so the handler is called directly to show that the
        // row checks completion itself.
        window.normalTask!.OnClick("btn_get");
        Seconds(1.2f);

        Assert.Equal(before, Diamond);
        Assert.Equal("Unlock 2 workshops", window.normalTask.lb_content!.text);
    }

    [Fact]
    public void At_the_task_step_of_the_guide_a_collectable_workshop_task_moves_it_on_and_collecting_completes_it()
    {
        OpenWorkshops(2);
        var guide = FactoryGuideInfo.Instance;
        // Back at the task step, however far the start has taken the guide.
        var step = (SaveEnumData<GuideProgress>)typeof(BaseGuideManager).GetField("guideData", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(guide)!;
        step.SetValue(GuideProgress.Task);
        // Completion is cleared first, so the final assertion can only be met by what happens
        // after this point.
        guide.SetComplete(GuideProgress.TaskCollect, false);

        var window = Open();
        // Two workshops meet the first task's target, so merely opening the window moves the guide
        // from Task to TaskCollect.
        Assert.Equal(GuideProgress.TaskCollect, guide.guideProgress);
        Assert.False(guide.isComplete);

        TapButton(window, FirstRow + "/card/fill/btn_get");

        Assert.True(guide.GetGuide(GuideProgress.TaskCollect)!.IsComplete);
    }

    /// <summary>
    /// Shows the window and waits 0.3 s so that its rows are filled before they are used.
    /// </summary>
    UITask Open()
    {
        UI.Instance.Show<UITask>();
        Seconds(0.3f);
        return Window<UITask>();
    }
}

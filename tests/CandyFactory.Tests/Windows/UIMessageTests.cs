/*
 * Drives the toast through its life on stepped time: shown by ShowForm, faded in, held, faded out
 * and closed, then interrupted by a second message, a missing text or a close-all. Toast reads the
 * form's contents, while Shown reads the visibility flag of its canvas entry, so contents can
 * still be checked once it is hidden. Time moves through Seconds, so each checked moment is the
 * sum of the steps before it.
 */
using CandyFactory.Tests.Core;

namespace CandyFactory.Tests.Windows;

public sealed class UIMessageTests : WindowTest
{
    static UIMessage Toast => UI.Instance.GetForm<UIMessage>(true)!;

    static bool Shown => UI.Instance.createDict[UIMessage.TemplatePath].isShow;

    [Fact]
    public void A_message_pops_in_stays_two_seconds_fades_and_closes()
    {
        UI.Instance.ShowForm<UIMessage, string>("Not much cash");

        Assert.Equal("Not much cash", Toast.lb_message!.text);
        Assert.Equal(0f, Toast.canvasGroup!.alpha);
        Seconds(0.25f);
        Assert.Equal(1f, Toast.canvasGroup.alpha, 0.001f);
        Assert.Equal(1f, Toast.bg!.localScale.X, 0.001f);
        // This reaches 2.3 s after the show, still within the stay; the next 0.15 s makes 2.45 s,
        // past the close at 2.4 s.
        Seconds(2.05f);
        Assert.True(Shown);
        Seconds(0.15f);

        Assert.False(Shown);
        Assert.Equal(0, UI.Instance.GetShowFormCount());
        // Hidden in its neutral state, ready for the next message.
        Assert.Equal(1f, Toast.canvasGroup.alpha);
    }

    [Fact]
    public void A_second_message_within_a_second_replaces_the_first_at_once_and_stays_two_seconds_after_it()
    {
        UI.Instance.ShowForm<UIMessage, string>("first");
        Seconds(0.7f);

        UI.Instance.ShowForm<UIMessage, string>("second");

        Assert.Equal("second", Toast.lb_message!.text);
        // The second message reuses the open toast, so the count stays at one.
        Assert.Equal(1, UI.Instance.GetShowFormCount());
        // The first message's sequence would have closed the toast 2.4 s after it: 1.7 s from here.
        Seconds(2.3f);
        // The first sequence's closing time passed 0.6 s ago, so it would have hidden the toast by
        // now had it kept running.
        Assert.True(Shown);
        Assert.Equal("second", Toast.lb_message.text);
        Seconds(0.15f);
        Assert.False(Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_message_without_text_shows_an_empty_toast(bool wrongType)
    {
        UI.Instance.ShowForm<UIMessage, string>("old");
        using var log = new LogCapture();

        if (wrongType)
            UI.Instance.ShowForm<UIMessage, int>(5);
        else
            UI.Instance.ShowForm<UIMessage>();

        Assert.Equal("", Toast.lb_message!.text);
        Assert.True(Shown);
        // A show with no argument logs one error; an argument of the wrong type logs none. Both
        // replace the old text with an empty one.
        Assert.Equal(wrongType ? 0 : 1, log.Errors.Count(e => e.EndsWith("]:没有消息内容", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_toast_closed_by_a_scene_switch_does_not_close_the_next_one_early()
    {
        UI.Instance.ShowForm<UIMessage, string>("first");
        Seconds(1f);
        UI.Instance.CloseAllForm();
        Seconds(1f);

        // The first sequence had 1.4 s left when it was closed. Left running it would end 0.4 s
        // into this message, and paused and resumed 1.4 s into it; the check at 1.5 s catches
        // both.
        UI.Instance.ShowForm<UIMessage, string>("second");
        Seconds(1.5f);

        Assert.True(Shown);
        Assert.Equal(1f, Toast.canvasGroup!.alpha, 0.001f);
    }

    [Fact]
    public void A_model_asking_for_a_message_gets_the_toast_once_the_game_started()
    {
        GameManager.CreateFirstScene();

        MessageRequests.Show("Not much diamonds");

        Assert.True(Shown);
        Assert.Equal("Not much diamonds", Toast.lb_message!.text);
        Assert.Equal((int)UILayer.SHADE, UI.Instance.createDict[UIMessage.TemplatePath].canvas!.sortingOrder);
    }
}

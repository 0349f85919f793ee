/*
 * Boots the game cold and checks when two windows appear. The rating question is provoked by
 * emitting Factory_UnlockWorld with a factory number, stepping some frames and reading the
 * window's state. The damage notice is provoked by opening a GameSession on a folder whose store
 * file is unreadable, then running the booted game in a headless host.
 */
using CandyFactory.Tests.Config;
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Runtime;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>The rating question and the damaged-save notice.</summary>
public sealed class RatingAndDamagedSaveTests : ColdGame
{
    /// <summary>
    /// Only a path at first: the two save tests create the folder, so Dispose checks that it
    /// exists. The test class is built anew for each case, so each gets its own name.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "cf-damaged-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looks the window up by its template path without creating it; one that was never made counts
    /// as not shown.
    /// </summary>
    static bool IsShown<T>() where T : BaseUI, IWindow =>
        UI.Instance.createDict.TryGetValue(T.TemplatePath, out var canvas) && canvas.isShow;

    static void BootShipped()
    {
        // The data root is set before the scene is made, since other tests here point it at
        // fixture data.
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Theory]
    [InlineData("btnYes")]
    [InlineData("btnNo")]
    public void Opening_a_second_factory_asks_once_and_an_answer_is_never_asked_again(string answer)
    {
        BootShipped();
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, 2);
        Frames(10);
        Assert.True(IsShown<UIRating>());
        // Balances are read with the question already open, so the later comparison covers just
        // the answer: neither button may pay or cost anything.
        var gold = PlayerManager.Instance.Gold;
        var diamonds = PlayerManager.Instance.Diamond;

        var window = UI.Instance.GetForm<UIRating>(true)!;
        Assert.Contains("Enjoying CandyFactory?", window.gameObject.GetComponentsInChildren<Text>().Select(t => t.text));
        window.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == answer).Click();
        Frames(10);

        Assert.False(IsShown<UIRating>());
        Assert.Equal(gold, PlayerManager.Instance.Gold);
        Assert.Equal(diamonds, PlayerManager.Instance.Diamond);
        // The next test shows that factory 3 does bring the question back when it was closed
        // unanswered, so silence here is owed to the answer.
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, 3);
        Frames(10);
        Assert.False(IsShown<UIRating>());
    }

    [Fact]
    public void Closed_without_an_answer_the_question_comes_back_at_the_next_factory()
    {
        BootShipped();
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, 2);
        Frames(10);
        // Closes the window by the shortcut, pressing neither btnYes nor btnNo, so no answer is
        // given.
        Shortcuts.CloseTopWindow();
        Frames(10);
        Assert.False(IsShown<UIRating>());

        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, 3);
        Frames(10);

        Assert.True(IsShown<UIRating>());
    }

    [Fact]
    public void The_first_factory_never_asks()
    {
        BootShipped();
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, 1);
        Frames(10);

        Assert.False(IsShown<UIRating>());
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_told_in_a_window_with_where_the_damaged_file_is_kept()
    {
        Directory.CreateDirectory(folder);
        // Plain text is put where the store belongs before the session opens, so opening meets a
        // file that is there but isn't a database.
        File.WriteAllText(DataFolder.StorePath(folder), "this is not a database, but it was the player's");
        using var session = GameSession.Open(folder, verbose: false);
        DataAssets.Root = DataAssets.DefaultRoot;
        session.Boot();
        new HeadlessHost(0.05f).Run(15);

        Assert.True(IsShown<UISaveDamaged>());
        var body = UI.Instance.GetForm<UISaveDamaged>(true)!.lb_body!.text;
        // The new save's name is the start of the kept one's: the longest named file is the kept one.
        var kept = Directory.GetFiles(folder).Where(body.Contains).MaxBy(f => f.Length)!;
        // The kept file must have a name other than the live store's and still hold the exact
        // text, so the damaged save was set aside rather than overwritten.
        Assert.NotEqual(DataFolder.StorePath(folder), kept);
        Assert.Equal("this is not a database, but it was the player's", File.ReadAllText(kept));
    }

    [Fact]
    public void A_sound_save_tells_of_no_damage()
    {
        Directory.CreateDirectory(folder);
        // The folder is empty here, so a missing store is the case tried: it must start a new save
        // without raising the notice.
        using var session = GameSession.Open(folder, verbose: false);
        DataAssets.Root = ConfigState.FixtureRoot;
        session.Boot();
        new HeadlessHost(0.05f).Run(15);

        Assert.False(IsShown<UISaveDamaged>());
    }
}

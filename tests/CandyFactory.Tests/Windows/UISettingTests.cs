/*
 * Exercises the settings window and the key shortcuts on a started game. The constructor resets
 * the input and the screen, creates the first scene and runs it to the battle state, and Dispose
 * clears the input again because it is static. Tests act through Click on a named button or Press
 * on a key, run frames so that windows can open or close, and then read GameSettings, the managers
 * or the texts on screen.
 */
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using MathSelf;

namespace CandyFactory.Tests.Windows;

/// <summary>The settings window and the keyboard shortcuts, in the shipped game.</summary>
public sealed class UISettingTests : ColdGame
{
    public UISettingTests()
    {
        // The root is static and other tests point it at fixture data, so it is set before the
        // scene is created.
        DataAssets.Root = DataAssets.DefaultRoot;
        InputState.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        GameManager.CreateFirstScene();
        Frames(3);
        // Stops each test here if the start has not reached the battle, since the shortcuts and
        // the current world are used from there on.
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    public override void Dispose()
    {
        InputState.Reset();
        base.Dispose();
    }

    static UISetting Open()
    {
        UI.Instance.Show<UISetting>();
        Frames(10);
        return UI.Instance.GetForm<UISetting>(true)!;
    }

    /// <summary>
    /// A window that has no canvas entry yet counts as not shown, so this can be asked before its
    /// first showing.
    /// </summary>
    static bool IsShown<T>() where T : BaseUI, IWindow =>
        UI.Instance.createDict.TryGetValue(T.TemplatePath, out var canvas) && canvas.isShow;

    static void Click(UISetting window, string button)
    {
        // Single fails the test when the name is missing or appears twice, and a click that
        // returns false fails it too.
        var found = window.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == button);
        Assert.True(found.Click());
    }

    /// <summary>
    /// Runs one step with the key down and one with it up, so the same key can be pressed afresh by
    /// the next call. Each step begins its own input frame before the key changes.
    /// </summary>
    static void Press(int key)
    {
        InputState.BeginFrame();
        InputState.SetKey(key, true);
        GameLoop.Step(0.05f);
        InputState.BeginFrame();
        InputState.SetKey(key, false);
        GameLoop.Step(0.05f);
    }

    static string[] Texts(UISetting window) =>
        [.. window.gameObject.GetComponentsInChildren<Text>().Select(t => t.text)];

    /// <summary>
    /// Pairs a button with a reader of the setting it turns over. The readers are functions so that
    /// they give the value at the moment of each check, not when the table is built. Language and
    /// number format are compared with one of their values to make a yes or no of them.
    /// </summary>
    public static TheoryData<string, Func<bool>> Switches => new()
    {
        { "btnSound", static () => SystemManager.Instance.Sound },
        { "btnLanguage", static () => GameSettings.Instance.language.Data == GameLanguage.English },
        { "btnFullScreen", static () => GameSettings.Instance.isFullScreen.Data },
        { "btnNumberFormat", static () => NumberDisplay.Format == NumberFormat.Units },
        { "btnKeepProducing", static () => GameSettings.Instance.keepProducingMinimised.Data },
        { "btnKeyCollect", static () => GameSettings.Instance.IsShortcutOn(Shortcut.Collect) },
        { "btnKeyCloseWindow", static () => GameSettings.Instance.IsShortcutOn(Shortcut.CloseWindow) },
        { "btnKeyFullScreen", static () => GameSettings.Instance.IsShortcutOn(Shortcut.FullScreen) },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_turns_its_setting_over_and_back_and_its_caption_follows(string button, Func<bool> setting)
    {
        var window = Open();
        // The starting value is read, not assumed, so the rows hold whatever the defaults are; the
        // second click must bring back both setting and caption.
        var before = setting();
        var caption = window.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == button).GetComponentInChildren<Text>()!;
        var shownBefore = caption.text;

        Click(window, button);
        Assert.NotEqual(before, setting());
        Assert.NotEqual(shownBefore, caption.text);

        Click(window, button);
        Assert.Equal(before, setting());
        Assert.Equal(shownBefore, caption.text);
    }

    [Fact]
    public void Every_label_changes_language_at_once()
    {
        var window = Open();
        Assert.Contains("Settings", Texts(window));
        Assert.Contains("Keyboard shortcuts", Texts(window));

        Click(window, "btnLanguage");

        var texts = Texts(window);
        Assert.Contains("设置", texts);
        Assert.Contains("键盘快捷键", texts);
        Assert.Contains("关闭", texts);
        Assert.Contains("中文", texts);
        Assert.DoesNotContain("Settings", texts);
        // The list is searched for whole strings, so this finds a switch caption left in English,
        // not the letters inside another label.
        Assert.DoesNotContain("On", texts);
    }

    [Fact]
    public void The_vibration_switch_is_hidden_on_a_desktop_which_has_no_motor()
    {
        var window = Open();

        Assert.False(window.nd_vibration!.activeSelf);
        Assert.Contains("Sound", Texts(window));
        // The label has to drop out of the gathered texts together with its hidden node.
        Assert.DoesNotContain("Vibration", Texts(window));
    }

    [Fact]
    public void Esc_opens_the_settings_when_no_window_is_open_and_closes_the_top_window()
    {
        Press(ShortcutKeys.Escape);
        Frames(10);
        Assert.True(IsShown<UISetting>());

        UI.Instance.Show<UINumberEnd>();
        Frames(10);
        // Two windows are open now. This press may close only the later one, and the settings go
        // with the next press.
        Press(ShortcutKeys.Escape);
        Frames(10);
        Assert.False(IsShown<UINumberEnd>());
        Assert.True(IsShown<UISetting>());

        Press(ShortcutKeys.Escape);
        Frames(10);
        Assert.False(IsShown<UISetting>());
    }

    [Fact]
    public void Space_collects_the_factory_s_gold_unless_turned_off()
    {
        var world = WorldManager.Instance.CurrentWorldInfo!;
        world.AddCollectGold(500d);
        GameSettings.Instance.SetShortcut(Shortcut.Collect, false);
        var gold = PlayerManager.Instance.Gold;

        Press(ShortcutKeys.Space);
        Assert.Equal(gold, PlayerManager.Instance.Gold);

        // The 500 gold is still waiting in the factory after the ignored press, so the same key
        // now has something to collect.
        GameSettings.Instance.SetShortcut(Shortcut.Collect, true);
        Press(ShortcutKeys.Space);
        // A lower bound is enough here, as the sum collected may hold more than the 500 put in.
        Assert.True(PlayerManager.Instance.Gold >= gold + 500d);
        Assert.Equal(0d, world.CollectGold);
    }

    [Fact]
    public void U_opens_the_research_screen_and_Esc_closes_it()
    {
        Press(ShortcutKeys.U);
        Frames(10);
        Assert.True(IsShown<UIUpgrade>());

        Press(ShortcutKeys.Escape);
        Frames(10);
        Assert.False(IsShown<UIUpgrade>());
        // The press was used up by closing the research screen and must not open the settings as
        // well.
        Assert.False(IsShown<UISetting>());
    }

    [Theory]
    [InlineData(ShortcutKeys.S, Shortcut.Store)]
    [InlineData(ShortcutKeys.T, Shortcut.Tasks)]
    public void S_and_T_open_the_store_and_the_tasks_unless_turned_off(int key, Shortcut shortcut)
    {
        bool Shown() => shortcut == Shortcut.Store ? IsShown<UIStore>() : IsShown<UITask>();
        // The off case comes first, while the window is still closed; after the on case it would
        // be open already and prove nothing.
        GameSettings.Instance.SetShortcut(shortcut, false);
        Press(key);
        Frames(10);
        Assert.False(Shown());

        GameSettings.Instance.SetShortcut(shortcut, true);
        Press(key);
        Frames(10);
        Assert.True(Shown());
    }

    public static TheoryData<Shortcut> EveryShortcut => [.. GameSettings.AllShortcuts];

    [Theory]
    [MemberData(nameof(EveryShortcut))]
    public void A_shortcut_turned_off_does_nothing_with_or_without_a_window_open(Shortcut shortcut)
    {
        // Gives the collect key something to move; with an empty factory the check would pass even
        // if the key still worked.
        WorldManager.Instance.CurrentWorldInfo!.AddCollectGold(500d);
        GameSettings.Instance.SetShortcut(shortcut, false);
        // Joins what the shortcuts could change into one string: the number of open windows, full
        // screen, the wallet's gold and the gold waiting in the factory. Comparing two such
        // strings shows a change in any of them.
        string State() => UI.Instance.GetShowFormCount() + " " + GameSettings.Instance.isFullScreen.Data + " " + PlayerManager.Instance.Gold + " " + WorldManager.Instance.CurrentWorldInfo!.CollectGold;

        var before = State();
        Press(ShortcutKeys.KeyOf(shortcut));
        Frames(10);
        Assert.Equal(before, State());

        // Now the close key has a window it could close. The state is read again afterwards
        // because the open window raises the count.
        UI.Instance.Show<UINumberEnd>();
        Frames(10);
        before = State();
        Press(ShortcutKeys.KeyOf(shortcut));
        Frames(10);
        Assert.Equal(before, State());
        Assert.True(IsShown<UINumberEnd>());
    }

    [Fact]
    public void F11_switches_full_screen_and_the_open_settings_show_it()
    {
        var window = Open();
        var caption = window.lb_fullScreen!;
        Assert.Equal("Off", caption.text);

        Press(ShortcutKeys.F11);

        Assert.True(GameSettings.Instance.isFullScreen.Data);
        // The window was open throughout, so the caption must follow the key without a new
        // showing.
        Assert.Equal("On", caption.text);
    }

    [Fact]
    public void No_key_resets_a_factory_or_spends_diamonds()
    {
        // A full wallet, so that a key which did spend or reset would not be held back by a lack
        // of funds.
        PlayerManager.Instance.AddDiamond(100);
        PlayerManager.Instance.AddGold(1e30);
        var diamonds = PlayerManager.Instance.Diamond;
        var resets = WorldManager.Instance.CurrentWorldInfo!.ResetCount;

        // The keys share one session, so windows opened by earlier ones may still be open when
        // later ones are pressed.
        foreach (var shortcut in GameSettings.AllShortcuts)
        {
            Press(ShortcutKeys.KeyOf(shortcut));
            Frames(10);
        }

        Assert.Equal(diamonds, PlayerManager.Instance.Diamond);
        Assert.Equal(resets, WorldManager.Instance.CurrentWorldInfo!.ResetCount);
    }
}

/*
 * Feeds keys and wheel movement into InputState, steps the game loop and checks how the window on
 * top reacted. Each input follows the same order: BeginFrame, then the change, then a Step that
 * lets the game see it, with Seconds running time on between inputs. Real windows serve for the
 * Esc and Enter cases, while StageDialog and ListWindow are small windows built in code and
 * registered as templates, so that a case controls exactly which buttons or list they hold.
 */
using Engine.Input;

namespace CandyFactory.Tests.Windows;

/// <summary>Esc and Enter go to the topmost window the player is using; the main screen ignores both.</summary>
public sealed class WindowKeysTests : BattleWindowTest
{
    /// <summary>
    /// Holds the key for one frame and lets it go in the next. The release matters to a test that
    /// presses twice, since a key still down from the first call would not be a new press.
    /// </summary>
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
        // The dialog is gone by now, so this press would show up as a closed UIMain or UIPlayer if
        // Esc reached them.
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
        // With one type in the list, the flying reward can only be the Coin that the window is
        // then opened for.
        FlyGoldMgr.Instance.typeList = [FlyRewardType.Coin];
        Seconds(FlyGoldMgr.FLYITEMTIME + 0.2f);
        UI.Instance.ShowForm<UIFlyReward, FlyRewardType>(FlyRewardType.Coin);
        Seconds(0.5f);
        // Read just before the key, because the check below is exact: no other gold may come in
        // during the half second that follows.
        var before = PlayerManager.Instance.Gold;

        Press(WindowKeys.EnterKey);
        Seconds(0.5f);

        Assert.Equal(before + FlyGoldMgr.Instance.FreeGold, PlayerManager.Instance.Gold);
        Assert.False(UI.Instance.IsShown(UIFlyReward.TemplatePath));
    }

    [Fact]
    public void Enter_on_the_main_screen_presses_nothing()
    {
        // A press that opened or closed a window would change this count.
        var before = UI.Instance.GetShowFormCount();
        Press(WindowKeys.EnterKey);
        Seconds(0.5f);
        Assert.Equal(before, UI.Instance.GetShowFormCount());
    }
}

/// <summary>A dialog whose only button undoes progress: Enter leaves it to the pointer.</summary>
public sealed class PointerOnlyButtonTests : BattleWindowTest
{
    /// <summary>
    /// Its click handler only counts, so a test can tell no press from one and one from two.
    /// </summary>
    sealed class StageDialog : BaseUI, IWindow
    {
        public static string TemplatePath => "UI/Test/StageDialog";

        public int pressed;

        public override void OnClick(string name) => pressed++;
    }

    /// <summary>
    /// Builds the dialog with a single button, leaving Enter no other candidate. The button goes in
    /// the click list, not the close list, so a press ends in OnClick and the dialog stays open to
    /// be asked for its count.
    /// </summary>
    static Engine.Scene.GameObject Build(bool pointerOnly)
    {
        var root = WindowWidgets.WindowRoot("StageDialog");
        var window = root.AddComponent<StageDialog>();
        window.layer = UILayer.NORMAL;
        window.isShowBg = true;
        var stage = WindowWidgets.RoundButton(root.transform, "btnAD", "next stage", WindowWidgets.Grape, new(300f, 90f), System.Numerics.Vector2.Zero);
        // The marker is the only difference between the two cases, so a different count can come
        // only from it.
        if (pointerOnly)
            stage.gameObject.AddComponent<PointerOnlyButton>();
        window.addBtnListenerList.Add(stage);
        return root;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Enter_presses_a_dialog_s_only_button_unless_it_is_for_the_pointer_only(bool pointerOnly, int presses)
    {
        // Must come before Show, which builds the window from the template registered at its path.
        Engine.Assets.Templates.Register(StageDialog.TemplatePath, () => Build(pointerOnly));
        UI.Instance.Show<StageDialog>();
        Seconds(0.3f);

        InputState.BeginFrame();
        InputState.SetKey(WindowKeys.EnterKey, true);
        Engine.Runtime.GameLoop.Step(Frame);
        InputState.BeginFrame();
        InputState.SetKey(WindowKeys.EnterKey, false);
        Engine.Runtime.GameLoop.Step(Frame);

        // Covers both frames: with the marker absent the count must be exactly 1, so the release
        // of the key may not press again.
        Assert.Equal(presses, UI.Instance.GetForm<StageDialog>(true)!.pressed);
    }
}

/// <summary>The wheel scrolls the list of the window on top even with the pointer beside the list.</summary>
public sealed class WindowWheelTests : WindowTest
{
    sealed class ListWindow : BaseUI, IWindow
    {
        public static string TemplatePath => "UI/Test/ListWindow";
    }

    static Engine.Scene.GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("ListWindow");
        var window = root.AddComponent<ListWindow>();
        window.layer = UILayer.NORMAL;
        window.addCloseBtnListenerList.Add(WindowWidgets.RoundButton(root.transform, "btnClose", "x", WindowWidgets.Slate, new(90f, 90f), new(300f, 600f)));
        var view = WindowWidgets.Node(root.transform, "scroll", new(400f, 300f), System.Numerics.Vector2.Zero);
        var scroll = view.gameObject.AddComponent<Engine.UI.ScrollRect>();
        view.gameObject.AddComponent<Engine.UI.Image>().color = WindowWidgets.Cream;
        // 1200 high in a 300 high viewport leaves 900 to scroll. Anchor and pivot are at the top
        // edge, so the list starts at its first rows and moving down through it raises
        // anchoredPosition.Y.
        var content = WindowWidgets.Node(view.transform, "content", new(400f, 1200f), System.Numerics.Vector2.Zero, new(0.5f, 1f));
        content.pivot = new(0.5f, 1f);
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        return root;
    }

    [Fact]
    public void The_wheel_beside_the_list_scrolls_it()
    {
        Engine.Assets.Templates.Register(ListWindow.TemplatePath, Build);
        UI.Instance.Show<ListWindow>();
        Seconds(0.3f);
        var content = UI.Instance.GetForm<ListWindow>(true)!.GetComponentInChildren<Engine.UI.ScrollRect>()!.content!;
        var before = content.anchoredPosition.Y;

        InputState.BeginFrame();
        // Close to a corner of the screen, well outside the 400 by 300 list in the middle, so the
        // scroll cannot reach it through the pointer's position.
        InputState.SetMousePosition(new System.Numerics.Vector2(5f, 5f));
        // Negative turns the wheel down, hence the larger Y expected at the end.
        InputState.AddScroll(-2f);
        Engine.Runtime.GameLoop.Step(Frame);
        Seconds(0.3f);

        Assert.True(content.anchoredPosition.Y > before, $"the list moved down its content: {before} -> {content.anchoredPosition.Y}");
    }
}

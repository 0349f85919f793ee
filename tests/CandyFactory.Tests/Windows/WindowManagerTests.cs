/*
 * Pins down the window manager's main contract: creating, showing, showing again, closing and the
 * messages for failures. A window lives on its own canvas, is kept in createDict once created and
 * stands in showUIList from its show until its close begins, while the canvas's isShow lasts until
 * a closing effect has ended. Small test windows record what reaches them, such as arguments,
 * events, clicks and closes, and the tests compare those records with the manager's lists. The
 * last tests cover world canvases and the button marker, which work without the manager's lists.
 */
using System.Numerics;
using CandyFactory.Tests.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

public sealed class WindowManagerTests : WindowTest
{
    /// <summary>
    /// The journal is static and shared with other test classes, so each test starts it empty.
    /// </summary>
    public WindowManagerTests() => RecordingWindow.Journal.Clear();

    public override void Dispose()
    {
        // Also static: left on, it would let verbose lines into the captures of later tests.
        EngineLog.Verbose = false;
        base.Dispose();
    }

    [Fact]
    public void The_typed_show_hands_the_window_its_one_argument_and_the_plain_one_none()
    {
        // The pair below reads as last argument and number of shows.
        var window = (PlainWindow)UI.Instance.Show<PlainWindow, int>(5)!.baseUI!;
        Assert.Equal((5, 1), (window.lastArg, window.shows));

        Assert.Same(window, UI.Instance.Show<PlainWindow>()!.baseUI);

        // Without an argument the window keeps what depended on it.
        Assert.Equal((5, 2), (window.lastArg, window.shows));
        Assert.Equal(1, UI.Instance.GetShowFormCount());
    }

    [Fact]
    public void Showing_a_shown_window_again_restarts_its_entry_and_passes_the_new_arguments_without_a_second_entry()
    {
        var canvas = UI.Instance.ShowForm<PlainWindow, int>(1)!;
        var window = (PlainWindow)canvas.baseUI!;
        window.ShowEffectType = ShowEffectEnum.FromTop;
        // A full second, so that the wait of 0.5 lands in the middle of the entry.
        window.ShowEffectTime = 1f;
        UI.Instance.ShowForm<PlainWindow, int>(2);
        Seconds(0.5f);
        var halfway = window.transform.localPosition.Y;

        // Comes while the window is still sliding in. It must jump back to the start position
        // instead of carrying on from halfway.
        UI.Instance.ShowForm<PlainWindow, int>(3);

        // Half the canvas height plus half the window's: 667 + 100.
        Assert.Equal(767f, window.transform.localPosition.Y, 0.01f);
        // Proves the window had really left its start position and not yet arrived; otherwise the
        // 767 above could mean that the entry never moved.
        Assert.InRange(halfway, 1f, 766f);
        Assert.Equal(3, window.lastArg);
        // Each of the three calls reaches the window's show, though it stays a single entry in the
        // shown list.
        Assert.Equal(3, window.shows);
        Assert.Equal(1, UI.Instance.GetShowFormCount());
        Seconds(1.05f);
        Assert.Equal(0f, window.transform.localPosition.Y, 0.01f);
    }

    [Fact]
    public void Closing_a_hidden_window_says_so_and_changes_nothing()
    {
        var canvas = UI.Instance.CreateForm<PlainWindow>()!;
        EngineLog.Verbose = true;
        using var log = new LogCapture();

        // Two ways to close, through the window itself and through the manager by type. Each must
        // report that the window is already closed, which makes the two lines expected below.
        canvas.baseUI!.CloseForm();
        UI.Instance.CloseForm<PlainWindow>();

        Assert.Equal(2, log.Lines.Count(l => l.Message.EndsWith("]:界面已经关闭", StringComparison.Ordinal)));
        Assert.False(canvas.isShow);
        Assert.Empty(RecordingWindow.Journal);
        Assert.Equal(0, UI.Instance.GetShowFormCount());
    }

    [Fact]
    public void Closing_a_window_never_created_does_nothing_and_logs_nothing()
    {
        // The manager is made before the capture, because the log must stay completely empty.
        _ = UI.Instance;
        EngineLog.Verbose = true;
        using var log = new LogCapture();

        UI.Instance.CloseForm<OtherWindow>();

        Assert.Empty(log.Lines);
        Assert.Empty(UI.Instance.createDict);
    }

    [Fact]
    public void Closing_all_windows_closes_the_latest_first_and_leaves_the_debug_overlay_shown()
    {
        UI.Instance.ShowForm<UIFPS>();
        UI.Instance.ShowForm<PlainWindow>();
        UI.Instance.ShowForm<OtherWindow>();

        UI.Instance.CloseAllForm();

        // Shown as PlainWindow then OtherWindow, closed in reverse. Only closes are written to the
        // journal, and UIFPS, shown first of the three, does not appear in it.
        Assert.Equal(["close OtherWindow", "close PlainWindow"], RecordingWindow.Journal);
        var overlay = Assert.Single(UI.Instance.showUIList);
        Assert.IsType<UIFPS>(overlay.baseUI);
        Assert.True(overlay.isShow);
        Assert.True(overlay.gameObject.activeSelf);
    }

    [Fact]
    public void A_window_shown_again_while_listed_keeps_its_place_in_the_shown_list()
    {
        var plain = UI.Instance.ShowForm<PlainWindow>()!;
        var other = UI.Instance.ShowForm<OtherWindow>()!;

        UI.Instance.ShowForm<PlainWindow>();

        // A show that removed the window and appended it again would give other, plain.
        Assert.Equal([plain, other], UI.Instance.showUIList);
    }

    [Fact]
    public void A_canvas_made_while_the_reference_is_unset_scales_from_750_by_1334()
    {
        // Zero stands for unset here and makes CreateCanvas fall back to its default size. The
        // empty name passed below likewise falls back to "Canvas".
        UI.Instance.canvasScaler = Vector2.Zero;

        var canvas = UI.Instance.CreateCanvas(UILayer.TOP, "");

        Assert.Equal("Canvas", canvas.gameObject.name);
        Assert.Equal(new Vector2(750f, 1334f), canvas.GetComponent<CanvasScaler>()!.referenceResolution);
        Assert.Equal((int)UILayer.TOP, canvas.canvas!.sortingOrder);
    }

    [Fact]
    public void A_show_with_no_argument_or_the_wrong_type_leaves_the_argument_state_as_it_was()
    {
        UI.Instance.ShowForm<PlainWindow, int>(7);
        var window = UI.Instance.GetForm<PlainWindow>(true)!;

        UI.Instance.ShowForm<PlainWindow>();
        UI.Instance.ShowForm<PlainWindow, string>("eight");
        // Even a long is refused by a window that takes an int: the type must match exactly, with
        // no numeric conversion, so lastArg stays 7.
        UI.Instance.ShowForm<PlainWindow, long>(9L);

        Assert.Equal(7, window.lastArg);
        // One for the 7, one without an argument and two with a wrong type: a mismatch drops the
        // argument, not the show.
        Assert.Equal(4, window.shows);
    }

    [Fact]
    public void Events_reach_a_window_only_from_its_show_to_the_start_of_its_close()
    {
        var canvas = UI.Instance.CreateForm<PlainWindow>()!;
        var window = (PlainWindow)canvas.baseUI!;
        // The fade keeps the canvas up for a while after the close begins, which makes the moment
        // between unlisted and hidden visible to the test.
        window.CloseEffectType = CloseEffectEnum.FadeOut;
        // The first of three emits: created but not shown, shown, closing. Only the middle one may
        // count, so the expected total is 1.
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);

        UI.Instance.ShowForm<PlainWindow>();
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);
        UI.Instance.CloseForm<PlainWindow>();
        EventManager.Instance.EmitEvent(EventEnum.TaskValueChange);

        Assert.Equal(1, window.events);
        // Still fading out: shown, but no longer listed.
        Assert.True(canvas.isShow);
        Assert.Equal(0, UI.Instance.GetShowFormCount());
        // Long enough for the fade to end; only then do isShow and the active state drop.
        Seconds(0.3f);
        Assert.False(canvas.isShow);
        Assert.False(canvas.gameObject.activeSelf);
    }

    [Fact]
    public void A_show_hears_its_own_events_from_the_entry_s_start_state_and_a_close_ends_neutral_before_the_canvas_hides()
    {
        // Must come first, since ShowForm builds the window from this template.
        StepOrderWindow.RegisterTemplate();
        var canvas = UI.Instance.ShowForm<StepOrderWindow>()!;
        var window = (StepOrderWindow)canvas.baseUI!;
        // Lets the entry finish, so the close starts from a settled window.
        Seconds(0.3f);

        window.CloseForm();
        Seconds(0.3f);

        // Each note freezes the state at one callback. At the show, the window has already heard
        // one event while still small and transparent, so it subscribes before that event and the
        // entry's start state is set before the note. At the close, scale, alpha and position are
        // back to neutral and the window is off the list, but its canvas is still shown.
        Assert.Equal(
            ["show heard=1 scale=0.4 alpha=0.0", "close scale=1.0 alpha=1.0 at=(0,0) shown=True listed=False"],
            window.notes);
        Assert.False(canvas.isShow);
    }

    [Fact]
    public void The_failures_of_creating_a_window_are_told_and_a_template_without_its_window_gets_one()
    {
        using var log = new LogCapture();

        // Three outcomes in turn: no template gives null and an error, a look-up of a window never
        // created gives null and an error, and a template lacking its window component gets one
        // added with a warning and is shown all the same.
        Assert.Null(UI.Instance.ShowForm<UnbuiltWindow>());
        Assert.Null(UI.Instance.GetForm<OtherWindow>(true));
        var bare = UI.Instance.ShowForm<BareTemplateWindow>();

        Assert.Contains("[UI],[UI]:创建界面发生错误 地址不存在预制体:UI/Test/NoSuchTemplate", log.Errors);
        Assert.Contains(log.Errors, e => e.EndsWith("界面还没有初始化:" + typeof(OtherWindow), StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.EndsWith("预制件没有绑定组件：" + typeof(BareTemplateWindow).FullName + " 自动添加组件", StringComparison.Ordinal));
        Assert.IsType<BareTemplateWindow>(bare!.baseUI);
        Assert.True(bare.isShow);
    }

    [Fact]
    public void Creating_a_window_twice_returns_the_first_and_showing_an_unmade_one_creates_it()
    {
        var first = UI.Instance.CreateForm<PlainWindow>();
        var again = UI.Instance.CreateForm<PlainWindow>();
        var shown = UI.Instance.ShowForm<OtherWindow>();

        Assert.Same(first, again);
        Assert.Same(shown, UI.Instance.createDict[OtherWindow.TemplatePath]);
        // One entry per window: the repeated creation of PlainWindow added none.
        Assert.Equal(2, UI.Instance.createDict.Count);
        Assert.Equal("OtherWindow_Canvas", shown!.gameObject.name);
        Assert.Same(shown, shown.baseUI!.uiCanvas);
    }

    [Fact]
    public void A_window_with_a_backdrop_gets_it_behind_itself_in_black_at_30_percent()
    {
        var canvas = UI.Instance.ShowForm<ShadedWindow>()!;

        var backdrop = canvas.bg!;
        // As the first child it is drawn before the window that follows it, and so lies behind.
        Assert.Same(backdrop.transform, canvas.transform.GetChild(0));
        Assert.Equal(UI.BackdropColor, backdrop.GetComponent<Image>()!.color);
        Assert.Same(canvas, canvas.baseUI!.uiCanvas);
        // And it can close like any other.
        canvas.baseUI.CloseForm();
        Assert.False(canvas.isShow);
    }

    [Fact]
    public void A_close_button_closes_the_window_without_counting_a_press_and_a_click_button_reaches_the_handler()
    {
        var canvas = UI.Instance.ShowForm<ClosableWindow>()!;
        var window = (ClosableWindow)canvas.baseUI!;

        // The path runs from the canvas through the window's object to the button, and the
        // button's object name is what the click handler receives.
        Tap(canvas.transform.Find("ClosableWindow/btnBuy")!.gameObject.GetComponent<Button>()!);
        Assert.Equal(["btnBuy"], window.clicks);
        // An exact count of a static, so it has to be zero when the test begins.
        Assert.Equal(1, BaseMonBehaviour.PressButtonCount);

        Tap(canvas.transform.Find("ClosableWindow/btnClose")!.gameObject.GetComponent<Button>()!);

        Assert.False(canvas.isShow);
        Assert.Equal(["btnBuy"], window.clicks);
        // Still 1 after two taps: a close button goes straight to closing and passes by both the
        // click handler and the counter.
        Assert.Equal(1, BaseMonBehaviour.PressButtonCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_world_canvas_stands_under_its_parent_seen_by_the_world_canvas_camera_with_touch_when_asked(bool needTouch)
    {
        var sceneCanvas = new Engine.Scene.GameObject("WorldCanvas");
        // Inactive while it is put together, so that WorldCanvas already has its ShowCamera when
        // the object becomes active.
        sceneCanvas.SetActive(false);
        sceneCanvas.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var camera = new Engine.Scene.GameObject("Main Camera").AddComponent<Engine.Rendering.Camera>();
        sceneCanvas.AddComponent<WorldCanvas>().ShowCamera = camera;
        sceneCanvas.SetActive(true);
        var parent = new Engine.Scene.GameObject("Plant_1");
        // Away from the origin, so that a local position of zero differs from a world position of
        // zero: the canvas has to stand at (4, 0, 2).
        parent.transform.position = new Vector3(4f, 0f, 2f);

        var canvas = UI.GenerateWorldCanvas(parent.transform, needTouch);

        Assert.Equal("Canvas", canvas.gameObject.name);
        Assert.Same(parent.transform, canvas.transform.parent);
        Assert.Equal(Vector3.Zero, canvas.transform.localPosition);
        Assert.Equal(UICanvas.ShownRenderLayer, canvas.gameObject.layer);
        Assert.Equal(RenderMode.WorldSpace, canvas.renderMode);
        Assert.Same(camera, canvas.worldCamera);
        // The raycaster is what makes the canvas touchable, so it must be there exactly when touch
        // was asked for.
        Assert.Equal(needTouch, canvas.GetComponent<GraphicRaycaster>() != null);
    }

    [Fact]
    public void A_button_marker_finds_its_button_or_says_there_is_none()
    {
        using var log = new LogCapture();
        var withButton = new Engine.Scene.GameObject("btnOK");
        withButton.AddComponent<RectTransform>();
        var button = withButton.AddComponent<Button>();
        var bare = new Engine.Scene.GameObject("lb_title");

        // The marker looks for its button as it is added, with no frame in between, so the Button
        // has to be on the object first.
        var marker = withButton.AddComponent<AutoAddListenerButton>();
        bare.AddComponent<AutoAddListenerButton>();

        Assert.Same(button, marker.btn);
        Assert.Equal(ListenerType.Custom, marker.listenerType);
        // Exactly one error, naming the object without a button; the marker on btnOK must not add
        // this message for itself.
        Assert.Single(log.Errors, e => e == "[AutoAddListenerButton],[lb_title]:没有按钮节点");
    }
}

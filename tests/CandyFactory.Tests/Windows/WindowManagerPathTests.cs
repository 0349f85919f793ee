/*
 * Exercises the window manager where a call has little or nothing to do: a second creation, a
 * look-up of a missing window, a close without a canvas. Most checks compare the manager's
 * createDict and showUIList with the lines gathered by a LogCapture, so the point at which a
 * capture starts decides what is counted. The journal of RecordingWindow and EngineLog.Verbose are
 * static; the constructor clears the first and Dispose resets the second around each test.
 */
using System.Reflection;
using CandyFactory.Tests.Core;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>The manager's quieter paths: repeated creation, look-ups, orphan closes, template paths, start-up windows.</summary>
public sealed class WindowManagerPathTests : WindowTest
{
    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each; closes noted by an earlier
    /// test would otherwise still be in the list.
    /// </summary>
    public WindowManagerPathTests() => RecordingWindow.Journal.Clear();

    public override void Dispose()
    {
        EngineLog.Verbose = false;
        base.Dispose();
    }

    /// <summary>
    /// Counts the manager's direct children by name, which reveals a duplicate canvas that
    /// createDict, with one entry per path, could not show.
    /// </summary>
    static int CanvasesNamed(string name)
    {
        var manager = UI.Instance.transform;
        var count = 0;
        for (var i = 0; i < manager.childCount; i++)
        {
            if (manager.GetChild(i).gameObject.name == name)
                count++;
        }
        return count;
    }

    [Fact]
    public void Creating_a_created_window_says_so_and_builds_no_second_canvas_while_showing_it_goes_straight_to_the_first()
    {
        var first = UI.Instance.CreateForm<PlainWindow>();
        EngineLog.Verbose = true;
        using var log = new LogCapture();

        var again = UI.Instance.CreateForm<PlainWindow>();
        var shown = UI.Instance.ShowForm<PlainWindow>();

        Assert.Same(first, again);
        Assert.Same(first, shown);
        Assert.Equal(1, CanvasesNamed("PlainWindow_Canvas"));
        // Only the explicit second creation is told; a show of a created window never tries to create.
        Assert.Single(log.Lines, l => l.Message.EndsWith("]:窗口已经创建 无需创建:" + typeof(PlainWindow).FullName, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Looking_up_a_window_never_creates_it_and_complains_only_when_asked(bool needShowErrLog, int errors)
    {
        // Brings the manager into being before the capture starts, so nothing logged by its
        // creation enters the count of lines below.
        _ = UI.Instance;
        EngineLog.Verbose = true;
        using var log = new LogCapture();

        var missing = UI.Instance.GetForm<PlainWindow>(needShowErrLog);

        Assert.Null(missing);
        Assert.Empty(UI.Instance.createDict);
        Assert.Equal(0, CanvasesNamed("PlainWindow_Canvas"));
        Assert.Equal(errors, log.Errors.Count(e => e.EndsWith("界面还没有初始化:" + typeof(PlainWindow), StringComparison.Ordinal)));
        // The total equals the expected errors, so a look-up may log nothing besides its one
        // complaint.
        Assert.Equal(errors, log.Lines.Count);

        // Once created, even hidden, the look-up finds it without a word.
        var canvas = UI.Instance.CreateForm<PlainWindow>()!;
        // Taken after the creation, which may log lines of its own; only the look-up has to be
        // silent.
        var lines = log.Lines.Count;
        Assert.Same(canvas.baseUI, UI.Instance.GetForm<PlainWindow>(needShowErrLog));
        Assert.Equal(lines, log.Lines.Count);
    }

    [Fact]
    public void Closing_a_window_that_sits_on_no_canvas_says_so_and_touches_nothing()
    {
        var other = UI.Instance.ShowForm<OtherWindow>()!;
        // Put together by hand, outside the manager, so there is no UICanvas above the window for
        // CloseForm to find.
        var obj = new GameObject("orphan");
        obj.AddComponent<RectTransform>();
        var orphan = obj.AddComponent<PlainWindow>();
        using var log = new LogCapture();

        orphan.CloseForm();

        Assert.Single(log.Errors, e => e.EndsWith("[orphan]:没有找到画布节点", StringComparison.Ordinal));
        Assert.Empty(RecordingWindow.Journal);
        Assert.Equal([other], UI.Instance.showUIList);
        Assert.True(other.isShow);
    }

    [Theory]
    [InlineData(typeof(UIMessage), "UI/UIMessage")]
    [InlineData(typeof(UILoading), "UI/UILoading")]
    [InlineData(typeof(UIFPS), "UI/UIFPS")]
    [InlineData(typeof(UILock), "UI/UILock")]
    public void A_window_class_is_built_from_the_template_at_its_own_path(Type windowClass, string path)
    {
        Assert.Equal(path, Generic(nameof(UI.GetUIPath), windowClass));

        var canvas = (UICanvas)Generic(nameof(UI.CreateForm), windowClass)!;

        // Created windows are keyed by template path, not by class.
        Assert.Same(canvas, UI.Instance.createDict[path]);
        Assert.IsType(windowClass, canvas.baseUI);
        Assert.False(canvas.isShow);
    }

    [Theory]
    [InlineData("UI/UILock")]
    public void The_start_creates_its_windows_hidden_before_battle(string path)
    {
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);

        // The indexer throws if the start never created the window, so this line is also the check
        // that it exists.
        var canvas = UI.Instance.createDict[path];

        Assert.False(canvas.isShow);
        Assert.False(canvas.gameObject.activeSelf);
        Assert.DoesNotContain(canvas, UI.Instance.showUIList);
    }

    /// <summary>
    /// Calls a generic method of the manager with a type known only at run time, as theory data
    /// gives it. It suits methods without parameters whose name has one public overload; an
    /// exception from the method arrives wrapped in a TargetInvocationException.
    /// </summary>
    static object? Generic(string method, Type windowClass) =>
        typeof(UI).GetMethod(method, BindingFlags.Public | BindingFlags.Instance)!
            .MakeGenericMethod(windowClass)
            .Invoke(UI.Instance, null);
}

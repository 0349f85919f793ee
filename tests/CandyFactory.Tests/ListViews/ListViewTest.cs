using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.ListViews;

/// <summary>
/// A cold scene with a screen canvas and a row template of 400 x 100 (pivot in the middle) whose
/// row records what it is given. The scroll view is 400 wide and centred; its content hangs from
/// the viewport's top edge, as the windows' lists do.
/// </summary>
public abstract class ListViewTest : IDisposable
{
    protected const string RowPath = "Tests/ListViews/Row";

    protected readonly Canvas canvas;

    protected ListViewTest()
    {
        ColdStart();
        Templates.Register(RowPath, static () =>
        {
            var row = new GameObject("Row", typeof(RectTransform));
            row.GetComponent<RectTransform>()!.sizeDelta = new Vector2(400f, 100f);
            row.AddComponent<RecordingRow>();
            return row;
        });
        var root = new GameObject("Canvas", typeof(RectTransform));
        canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
    }

    public void Dispose()
    {
        ColdStart();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A viewport of the given size with its content anchored to its top edge, or for a horizontal
    /// list to its left edge.
    /// </summary>
    protected ScrollRect ScrollView(float height = 350f, bool withContent = true, float width = 400f, bool horizontal = false)
    {
        var view = new GameObject("Scroll", typeof(RectTransform));
        view.transform.SetParent(canvas.transform, false);
        view.GetComponent<RectTransform>()!.sizeDelta = new Vector2(width, height);
        var scroll = view.AddComponent<ScrollRect>();
        if (!withContent)
            return scroll;
        var content = new GameObject("Content", typeof(RectTransform));
        content.transform.SetParent(view.transform, false);
        var rect = content.GetComponent<RectTransform>()!;
        rect.anchorMin = horizontal ? Vector2.Zero : new Vector2(0f, 1f);
        rect.anchorMax = horizontal ? new Vector2(0f, 1f) : Vector2.One;
        rect.pivot = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        scroll.content = rect;
        return scroll;
    }

    /// <summary>The row template as a window holds it: a child built from its template.</summary>
    protected RecordingRow RowTemplate() => Templates.Instantiate(RowPath, canvas.transform)!.GetComponent<RecordingRow>()!;

    /// <summary>A vertical list view of one column in a fresh viewport.</summary>
    protected ListView<string, RecordingRow> VerticalList(float height = 350f, int defaultCount = 5, ViewInfo<string, RecordingRow>? settings = null) =>
        new(ScrollView(height), RowTemplate(), settings ?? new ViewInfo<string, RecordingRow>(ListViewDir.Vertical), defaultCount);

    /// <summary>Records "r0", "r1", ... in a list the caller owns.</summary>
    protected static List<string> Records(int count) => [.. Enumerable.Range(0, count).Select(i => "r" + i)];

    /// <summary>The indices of the records that own a row object now.</summary>
    protected static int[] Shown<T, K>(LayoutView<T, K> view) where K : ListView_Child<T>, new() =>
        [.. view.items.Where(item => item.component != null).Select(item => view.items.IndexOf(item))];

    /// <summary>Every row object the view's pool knows, idle or in use.</summary>
    protected static int PoolSize<T, K>(LayoutView<T, K> view) where K : ListView_Child<T>, new() =>
        view.node_pool.PoolList.Count + view.node_pool.GetList.Count;

    /// <summary>Moves the content as a drag would and lets the scroll view report it.</summary>
    protected static void ScrollContentTo(ScrollRect scroll, float y)
    {
        scroll.content!.anchoredPosition = new Vector2(0f, y);
        GameLoop.Step(1f / 60f);
    }

    static void ColdStart()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
    }
}

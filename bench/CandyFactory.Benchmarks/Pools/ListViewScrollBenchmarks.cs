using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;

namespace CandyFactory.Benchmarks.Pools;

/// <summary>
/// A virtualised list of 200 research-like rows (120 high, 8 apart) in a 1000-high scroll view,
/// played for 600 headless frames: at rest, and scrolling 45 units a frame from end to end and back,
/// so rows leave and enter the view every few frames and their objects go through the pool. Figures
/// are per frame. Neither may allocate in steady state.
/// </summary>
[MemoryDiagnoser]
public class ListViewScrollBenchmarks
{
    const string RowPath = "Bench/ListViews/Row";
    const int RowCount = 200;
    const int Frames = 600;
    const float FrameSeconds = 1f / 60f;
    const float Step = 45f;

    ListView<string, BenchRow> list = null!;
    RectTransform content = null!;
    float y;
    float direction = 1f;
    float end;

    [GlobalSetup]
    public void SetUp()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
        PlayerPrefs.UseMemory();
        InputState.Reset();
        PointerRouter.Reset();
        Screen.SetSize(750, 1334);
        Templates.Register(RowPath, BuildRow);

        var canvasObject = new GameObject("UIUpgrade_Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var window = Child(canvasObject.transform, "UIUpgrade");
        window.StretchToParent();

        var view = Child(window.transform, "Scroll View");
        view.sizeDelta = new Vector2(700f, 1000f);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        content = Child(view.transform, "Content");
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        scroll.content = content;

        var template = Templates.Instantiate(RowPath, window.transform)!.GetComponent<BenchRow>()!;
        var settings = new ViewInfo<string, BenchRow>(ListViewDir.Vertical) { gap_y = 8f, top = 10f, bottom = 10f };
        list = new ListView<string, BenchRow>(scroll, template, settings, 5);
        list.SetData([.. Enumerable.Range(0, RowCount).Select(i => "Research " + i)], true);
        end = content.rect.height - 1000f;

        // Warm up: one full pass down and back, so the pool holds every row object it will need.
        for (var i = 0; i < 2 * (int)(end / Step) + 4; i++)
            ScrollFrame();
        for (var i = 0; i < 5; i++)
            GameLoop.Step(FrameSeconds);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        InputState.Reset();
        PointerRouter.Reset();
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
    }

    /// <summary>Frames with the list at rest.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void RestingFrames()
    {
        for (var i = 0; i < Frames; i++)
            GameLoop.Step(FrameSeconds);
    }

    /// <summary>Frames scrolling the list end to end.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public int ScrollingFrames()
    {
        for (var i = 0; i < Frames; i++)
            ScrollFrame();
        return list._start_index;
    }

    void ScrollFrame()
    {
        y += direction * Step;
        if (y >= end || y <= 0f)
        {
            y = Math.Clamp(y, 0f, end);
            direction = -direction;
        }
        content.anchoredPosition = new Vector2(0f, y);
        GameLoop.Step(FrameSeconds);
    }

    static GameObject BuildRow()
    {
        var row = new GameObject("UIUpgradeChild", typeof(RectTransform));
        row.GetComponent<RectTransform>()!.sizeDelta = new Vector2(700f, 120f);
        row.AddComponent<Image>().cornerRadius = 12f;
        var label = Child(row.transform, "lb_name");
        label.StretchToParent();
        label.gameObject.AddComponent<Text>();
        row.AddComponent<BenchRow>();
        return row;
    }

    static RectTransform Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return go.GetComponent<RectTransform>()!;
    }
}

/*
 * Measures UI frames, a bare layout pass and a bare raycast over one long scrolling list. Build
 * makes the canvas, window, scroll view and rows, then steps a few frames so the first layout is
 * done before measuring. Frame is the shared path for the pointer variants: it writes the pointer
 * into the static InputState and then steps GameLoop, which reads it. The drag variant has its own
 * setup, because its measured frames continue a press that must already be held.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;

namespace CandyFactory.Benchmarks.Engine;

/// <summary>
/// Headless frames of a window holding a scroll view of 200 rows (image, button, two labels and an
/// icon each), laid out by a vertical layout group. Every frame lays the canvas out twice (before
/// routing and for drawing) and routes the pointer; the variants differ in where the pointer is.
/// None of them may allocate in steady state.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    const int RowCount = 200;
    const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// Negative coordinates lie outside the 750 by 1334 screen, so the pointer meets no row.
    /// </summary>
    static readonly Vector2 OffScreen = new(-50f, -50f);
    /// <summary>
    /// Half of the 750 width and a little above half of the 1334 height, which falls inside the
    /// centred scroll view.
    /// </summary>
    static readonly Vector2 OverARow = new(375f, 700f);

    ScrollRect scroll = null!;
    int frame;
    float lastNormalized;

    [GlobalSetup(Targets = [nameof(FramePointerAway), nameof(FrameHoveringARow), nameof(LayoutPass), nameof(RaycastOverARow)])]
    public void SetUp() => Build();

    [GlobalSetup(Target = nameof(FrameDraggingTheList))]
    public void SetUpDragging()
    {
        // The first frame presses on a row and the second moves 40 units with the button still
        // down, so the drag is under way before measuring starts.
        Build();
        Frame(OverARow, true);
        Frame(OverARow + new Vector2(0f, 40f), true);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        InputState.Reset();
        PointerRouter.Reset();
        GameLoop.Reset();
    }

    [Benchmark(Baseline = true)]
    public void FramePointerAway() => Frame(OffScreen, false);

    [Benchmark]
    public void FrameHoveringARow() => Frame(OverARow, false);

    [Benchmark]
    public void FrameDraggingTheList()
    {
        // Back and forth by 6 units a frame, so the list keeps moving without reaching an end.
        frame++;
        // Odd frames give 46 and even ones 40. Setup ended at 40, so the first measured frame
        // already moves by 6, and the button is never released in between.
        var y = 40f + ((frame & 1) == 0 ? 0f : 6f);
        Frame(OverARow + new Vector2(0f, y), true);
    }

    [Benchmark]
    public void LayoutPass() => Canvas.ForceUpdateCanvases();

    [Benchmark]
    public bool RaycastOverARow() => PointerRouter.Raycast(OverARow, out _);

    static void Frame(Vector2 pointer, bool held)
    {
        // The new input frame is opened before position and button are written, and both are
        // written before the step, so the step routes this frame's pointer and not the last one's.
        InputState.BeginFrame();
        InputState.SetMousePosition(pointer);
        InputState.SetMouseButton(0, held);
        GameLoop.Step(FrameSeconds);
    }

    void Build()
    {
        GameLoop.Reset();
        PlayerPrefs.UseMemory();
        // Input and routing state is static, so a press or drag left from an earlier run would
        // otherwise carry into this scene.
        InputState.Reset();
        PointerRouter.Reset();
        Screen.SetSize(750, 1334);

        var canvasObject = new GameObject("UIUpgrade_Canvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortingOrder = 2;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();

        var window = Child(canvas.transform, "UIUpgrade");
        window.StretchToParent();
        window.gameObject.AddComponent<CanvasGroup>();
        window.gameObject.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.2f, 0.9f);

        var view = Child(window.transform, "Scroll View");
        view.sizeDelta = new Vector2(700f, 1000f);
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        var content = Child(view.transform, "Content");
        // Anchored to the view's top edge and stretched across it, with the pivot at the top, so
        // the content grows downwards as rows are added.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 0f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(10f, 10f, 20f, 20f);
        layout.spacing = 8f;
        layout.childControlWidth = true;
        // The height follows the rows: 200 of 120, 199 gaps of 8 and 40 of padding give 25632, far
        // more than the 1000-high view, so there is plenty to scroll.
        layout.fitHeightToContent = true;
        scroll.content = content;
        // A listener makes the drag frames include the cost of the scroll callback.
        scroll.onValueChanged.AddListener(OnScrolled);

        for (var i = 0; i < RowCount; i++)
            Row(content.transform, i);

        // Warm up: first starts, list growth, the first layout.
        for (var i = 0; i < 5; i++)
            Frame(OffScreen, false);
    }

    void OnScrolled(Vector2 position) => lastNormalized = position.Y;

    static void Row(Transform content, int index)
    {
        var row = Child(content, "Row" + index);
        row.sizeDelta = new Vector2(0f, 120f);
        row.gameObject.AddComponent<Image>().cornerRadius = 12f;
        row.gameObject.AddComponent<Button>().AddListener(static () => { });

        var icon = Child(row.transform, "Icon");
        icon.anchorMin = icon.anchorMax = new Vector2(0f, 0.5f);
        icon.anchoredPosition = new Vector2(70f, 0f);
        // The icon takes no raycasts, so a pointer over it reaches the row's own image and button.
        icon.gameObject.AddComponent<Image>().raycastTarget = false;

        var title = Child(row.transform, "lb_name");
        title.StretchToParent();
        // The labels split the 120-high row: the title starts 60 above the bottom and the price
        // ends 60 below the top. Both begin at 140, clear of the icon centred at 70.
        title.offsetMin = new Vector2(140f, 60f);
        title.gameObject.AddComponent<Text>().text = "Research " + index;

        var price = Child(row.transform, "lb_price");
        price.StretchToParent();
        price.offsetMin = new Vector2(140f, 0f);
        price.offsetMax = new Vector2(0f, -60f);
        // The colour tag makes this label go through rich text, unlike the plain title.
        price.gameObject.AddComponent<Text>().text = "<color=#FFCC00>1.5K</color> gold";
    }

    static RectTransform Child(Transform parent, string name)
    {
        // Creating the object with a RectTransform is what lets the lookup below be treated as
        // non-null.
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return go.GetComponent<RectTransform>()!;
    }
}

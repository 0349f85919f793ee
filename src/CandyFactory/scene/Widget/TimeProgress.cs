using Engine.Scene;
using Engine.Time;
using Engine.UI;

/// <summary>
/// The time left of the three timed buffs, each shown only while it runs, the running ones stacked
/// from the top without gaps.
/// </summary>
public class TimeProgress : BaseMonBehaviour
{
    /// <summary>The path of the sign's template.</summary>
    public const string TemplatePath = "Prefabs/TimeProgress";

    /// <summary>The distance from one row to the next, in widget units.</summary>
    public const float RowStep = 52f;

    /// <summary>The auto-collect row.</summary>
    public GameObject? AutoCollect;

    /// <summary>The boost row.</summary>
    public GameObject? Boost;

    /// <summary>The speed row.</summary>
    public GameObject? Speed;

    /// <summary>The auto-collect time left.</summary>
    public Text? lb_AutoTime;

    /// <summary>The boost time left.</summary>
    public Text? lb_BoostTime;

    /// <summary>The speed time left.</summary>
    public Text? lb_SpeedTime;

    // The whole seconds last written per row, so a text changes once a second at most.
    readonly long[] shown = [-1, -1, -1];

    // The running rows as bits (boost 1, speed 2, auto-collect 4) at the last stacking; -1 before it.
    int stacked = -1;

    // The top row's height, read from the first row before any row moves.
    float? rowTop;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.LanguageChange, OnLanguageChange);
    }

    // The units are the language table's: forget what was shown so the next frame rewrites it.
    void OnLanguageChange() => Array.Fill(shown, -1L);

    /// <inheritdoc />
    protected override void Update()
    {
        var now = WallClock.NowTicks;
        var running = (Show(0, BuffType.Boost, Boost, lb_BoostTime, now) ? 1 : 0)
            | (Show(1, BuffType.Speed, Speed, lb_SpeedTime, now) ? 2 : 0)
            | (Show(2, BuffType.AutoCollect, AutoCollect, lb_AutoTime, now) ? 4 : 0);
        if (running == stacked)
            return;
        stacked = running;
        rowTop ??= Boost?.GetComponent<RectTransform>()?.anchoredPosition.Y;
        var next = Stack(Boost, 0);
        next = Stack(Speed, next);
        Stack(AutoCollect, next);
    }

    bool Show(int row, BuffType type, GameObject? node, Text? label, long now)
    {
        var end = BuffManager.Instance.GetBuffInfoByType(type)?.BuffEndTime ?? 0L;
        var running = now < end;
        if (node != null && node.activeSelf != running)
            node.SetActive(running);
        if (!running || label == null)
            return running;
        var whole = CountdownText.WholeSeconds((end - now) / (double)TimeSpan.TicksPerSecond);
        if (whole == shown[row])
            return running;
        shown[row] = whole;
        LabelFigures.ShowBuffTime(label, whole);
        return running;
    }

    // Puts a running row at the given place from the top; returns the next place.
    int Stack(GameObject? row, int place)
    {
        if (row == null || !row.activeSelf)
            return place;
        if (rowTop != null && row.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = new System.Numerics.Vector2(rect.anchoredPosition.X, rowTop.Value - place * RowStep);
        return place + 1;
    }
}

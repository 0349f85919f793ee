using Engine.Scene;
using Engine.Time;
using Engine.UI;

/// <summary>The time left of the three timed buffs, each shown only while it runs.</summary>
public class TimeProgress : BaseMonBehaviour
{
    /// <summary>The path of the sign's template.</summary>
    public const string TemplatePath = "Prefabs/TimeProgress";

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
        Show(0, BuffType.Boost, Boost, lb_BoostTime, now);
        Show(1, BuffType.Speed, Speed, lb_SpeedTime, now);
        Show(2, BuffType.AutoCollect, AutoCollect, lb_AutoTime, now);
    }

    void Show(int row, BuffType type, GameObject? node, Text? label, long now)
    {
        var end = BuffManager.Instance.GetBuffInfoByType(type)?.BuffEndTime ?? 0L;
        var running = now < end;
        if (node != null && node.activeSelf != running)
            node.SetActive(running);
        if (!running || label == null)
            return;
        var whole = CountdownText.WholeSeconds((end - now) / (double)TimeSpan.TicksPerSecond);
        if (whole == shown[row])
            return;
        shown[row] = whole;
        label.text = CountdownText.Buff(whole);
    }
}

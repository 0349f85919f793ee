using System.Globalization;
using Engine.UI;
using MathSelf;

/// <summary>
/// The player's statistics: time played, gold earned, gold per second now and at best, what is
/// unlocked, resets, research, tasks, achievements and adverts, and the graph of gold per second
/// over the last day or all time. The figures are rewritten once a second while shown.
/// </summary>
public class UIStatistics : BaseUI, IWindow
{
    /// <summary>Seconds between two refreshes of the figures.</summary>
    public const float RefreshSeconds = 1f;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIStatistics";

    /// <summary>The value texts, in the order of <see cref="StatisticsRow"/>.</summary>
    public readonly Text?[] lb_values = new Text?[(int)StatisticsRow.Count];

    /// <summary>The graph.</summary>
    public GoldRateGraph? graph;

    /// <summary>The rate at the graph's top and bottom, and the note shown while it has too few points.</summary>
    public Text? lb_graphTop, lb_graphBottom, lb_noPoints;

    /// <summary>The tab buttons' faces, bright for the chosen one.</summary>
    public Image? img_lastDay, img_allTime;

    /// <summary>Whether the graph shows all time rather than the last day.</summary>
    public bool showingAllTime;

    float untilRefresh;

    /// <summary>Fills the figures and the graph.</summary>
    public override void OnShow<K>(K[] args) => Refresh();

    /// <summary>Once a second: the figures again (gold per second changes as the player plays).</summary>
    public override void OnUpdate()
    {
        untilRefresh -= Engine.Time.GameTime.UnscaledDeltaTime;
        if (untilRefresh <= 0f)
            Refresh();
    }

    /// <summary>The graph's two spans.</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnLastDay":
                showingAllTime = false;
                break;
            case "btnAllTime":
                showingAllTime = true;
                break;
            default:
                base.OnClick(name);
                return;
        }
        Refresh();
    }

    /// <summary>Writes every figure and fits the graph.</summary>
    public void Refresh()
    {
        untilRefresh = RefreshSeconds;
        var language = ConfigManager.GetConfig<LanguageConfig>();
        if (language == null)
        {
            ErrLog("the language table is missing; the statistics keep their template texts");
            return;
        }
        var statistics = GameStatistics.Instance;
        var played = TimeSpan.FromSeconds(Math.Max(0d, NumberEndWatch.Instance.PlayedSeconds));
        var hours = language.GetStringContent("Statistics_Hours");
        if (Changed(StatisticsRow.TimePlayed, hours, (long)played.TotalHours, played.Minutes))
            Set(StatisticsRow.TimePlayed, string.Format(CultureInfo.InvariantCulture, hours, (long)played.TotalHours, played.Minutes));
        if (Changed(StatisticsRow.GoldEarned, null, statistics.GoldEarned))
            Set(StatisticsRow.GoldEarned, new BigNumber(statistics.GoldEarned).ToValue());
        var perSecond = language.GetStringContent("Statistics_PerSecond");
        var rateNow = WorldManager.Instance.GetAllWorkSpeed();
        if (Changed(StatisticsRow.RateNow, perSecond, rateNow))
            Set(StatisticsRow.RateNow, PerSecond(language, rateNow));
        if (Changed(StatisticsRow.RateBest, perSecond, statistics.BestGoldPerSecond))
            Set(StatisticsRow.RateBest, PerSecond(language, statistics.BestGoldPerSecond));
        SetWhole(StatisticsRow.Workshops, StatisticsFigures.WorkshopsUnlocked());
        SetWhole(StatisticsRow.Factories, WorldManager.Instance.GetUnlockWorldCount());
        SetWhole(StatisticsRow.Resets, NumberEndWatch.Achieved().Resets);
        SetWhole(StatisticsRow.Research, StatisticsFigures.ResearchLevels());
        SetWhole(StatisticsRow.Tasks, statistics.TasksDone);
        SetWhole(StatisticsRow.Achievements, StatisticsFigures.AchievementsDone());
        SetWhole(StatisticsRow.Adverts, statistics.AdvertsWatched);
        ShowGraph(language, showingAllTime ? statistics.hours.Points : statistics.minutes.Points);
    }

    void ShowGraph(LanguageConfig language, IReadOnlyList<double> series)
    {
        if (img_lastDay != null)
            img_lastDay.color = showingAllTime ? UIStatisticsLook.TabOff : UIStatisticsLook.TabOn;
        if (img_allTime != null)
            img_allTime.color = showingAllTime ? UIStatisticsLook.TabOn : UIStatisticsLook.TabOff;
        if (graph == null)
            return;
        graph.Show(series);
        var enough = series.Count >= 2;
        lb_noPoints?.gameObject.SetActive(!enough);
        var perSecond = language.GetStringContent("Statistics_PerSecond");
        if (graphTopText.Changed(lb_graphTop, enough ? perSecond : null, graph.HighPower))
            lb_graphTop!.text = enough ? PerSecond(language, Math.Pow(10d, graph.HighPower)) : "";
        if (graphBottomText.Changed(lb_graphBottom, enough ? perSecond : null, graph.LowPower))
            lb_graphBottom!.text = enough ? PerSecond(language, Math.Pow(10d, graph.LowPower)) : "";
    }

    static string PerSecond(LanguageConfig language, double rate) =>
        string.Format(CultureInfo.InvariantCulture, language.GetStringContent("Statistics_PerSecond"), new BigNumber(rate).ToValue());

    // What each value text and the graph's two texts were last written from.
    readonly FigureText[] shownFigures = NewFigures((int)StatisticsRow.Count);
    readonly FigureText graphTopText = new(), graphBottomText = new();

    static FigureText[] NewFigures(int count)
    {
        var figures = new FigureText[count];
        for (var i = 0; i < count; i++)
            figures[i] = new FigureText();
        return figures;
    }

    bool Changed(StatisticsRow row, string? format, double first, double second = 0d) =>
        shownFigures[(int)row].Changed(lb_values[(int)row], format, first, second);

    void SetWhole(StatisticsRow row, int value)
    {
        if (Changed(row, null, value))
            Set(row, value.ToString(CultureInfo.InvariantCulture));
    }

    void Set(StatisticsRow row, string text)
    {
        var label = lb_values[(int)row];
        if (label != null)
            label.text = text;
    }
}

/*
 * Checks the gold-rate graph on its own, then the statistics window that hosts it. The graph tests
 * attach a GoldRateGraph to a bare object and feed it a series: one reads the fitted scale back,
 * the other draws through CountingPainter, a painter that records strokes instead of rendering.
 * The window tests build the first scene, step frames so forms can open, and then read labels or
 * click buttons found by object name. Scene creation has to follow the DataAssets.Root assignment,
 * and the form is fetched only after Show and some frames.
 */
using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>The statistics window and its graph.</summary>
public sealed class UIStatisticsTests : ColdGame
{
    /// <summary>
    /// Heights are positions on a log10 scale between the two powers. For 10 and 1000 the scale
    /// runs from 1 to 3, so a rate of 100 stands at (2 - 1) / (3 - 1) = 0.5. A rate of 0 is held at
    /// 0 and 1e9 at 1. Two equal points still get a scale one power tall, as do two zeros. For 2e40
    /// and 3e60 the powers are 40 and 61, and 1e50 stands at 10 / 21 = 0.47619.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10d, 1000d }, 1, 3, 100d, 0.5f)]
    [InlineData(new[] { 10d, 1000d }, 1, 3, 0d, 0f)]
    [InlineData(new[] { 10d, 1000d }, 1, 3, 1e9, 1f)]
    [InlineData(new[] { 5d, 5d }, 0, 1, 5d, 0.69897f)]
    [InlineData(new[] { 0d, 0d }, 0, 1, 0d, 0f)]
    [InlineData(new[] { 2e40, 3e60 }, 40, 61, 1e50, 0.47619f)]
    public void The_graph_fits_its_scale_to_whole_powers_of_ten_around_the_points(double[] series, int low, int high, double rate, float height)
    {
        var graph = new Engine.Scene.GameObject("graph").AddComponent<GoldRateGraph>();

        graph.Show(series);

        Assert.Equal(low, graph.LowPower);
        Assert.Equal(high, graph.HighPower);
        Assert.Equal(height, graph.HeightOf(rate), 4);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(240)]
    [InlineData(1440)]
    [InlineData(8760)]
    public void A_long_series_is_thinned_but_reaches_from_the_first_point_to_the_last_without_allocating(int count)
    {
        // The series rises from 1 to count, so its last value is also its largest and
        // HeightOf(count) gives the height at which the curve has to end.
        var graph = new Engine.Scene.GameObject("graph").AddComponent<GoldRateGraph>();
        var series = Enumerable.Range(1, count).Select(i => (double)i).ToList();
        graph.Show(series);
        var painter = new CountingPainter();
        // This first draw keeps one-time allocations, such as buffers filled on first use, out of
        // the measurement that follows.
        graph.Draw(painter);
        painter.Reset();

        // The counter covers the current thread only, so work on other threads cannot disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        graph.Draw(painter);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(painter.strokes, 1, GoldRateGraph.MaxSegments);
        // The curve is inset by 12 on each side of the 600 by 330 area, so it runs from x = 12 to
        // x = 588 and has 330 - 24 = 306 units of height to use.
        Assert.Equal(12f, painter.firstStroke.X, 3);
        Assert.Equal(painter.size.X - 12f, painter.lastStroke.X, 3);
        Assert.Equal(12f + (painter.size.Y - 24f) * graph.HeightOf(count), painter.lastStrokeY, 3);
    }

    [Fact]
    public void The_window_shows_the_figures_and_the_tabs_switch_the_graph_s_span()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        PlayerManager.Instance.AddGold(2500d);
        // Points of 10 and 1000 put the scale at powers 1 to 3, which is where the "10/s" and
        // "1K/s" labels below come from.
        GameStatistics.Instance.minutes.Add(10d);
        GameStatistics.Instance.minutes.Add(1000d);

        UI.Instance.Show<UIStatistics>();
        Frames(10);
        var window = UI.Instance.GetForm<UIStatistics>(true)!;

        Assert.Equal(WorldManager.Instance.GetUnlockWorldCount().ToString(System.Globalization.CultureInfo.InvariantCulture), window.lb_values[(int)StatisticsRow.Factories]!.text);
        Assert.Equal(StatisticsFigures.WorkshopsUnlocked().ToString(System.Globalization.CultureInfo.InvariantCulture), window.lb_values[(int)StatisticsRow.Workshops]!.text);
        Assert.EndsWith("/s", window.lb_values[(int)StatisticsRow.RateNow]!.text, StringComparison.Ordinal);
        Assert.False(window.lb_noPoints!.gameObject.activeSelf);
        Assert.Equal("1K/s", window.lb_graphTop!.text);
        Assert.Equal("10/s", window.lb_graphBottom!.text);
        Assert.Equal(3, window.graph!.HighPower);

        // The two points went into the minutes series only, so the all-time tab has nothing to
        // draw and the no-points label appears.
        window.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "btnAllTime").Click();

        Assert.True(window.showingAllTime);
        Assert.True(window.lb_noPoints.gameObject.activeSelf);
        Assert.Equal(UIStatisticsLook.TabOn, window.img_allTime!.color);
    }

    [Fact]
    public void The_settings_lead_to_the_statistics()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        GameManager.CreateFirstScene();
        Frames(3);
        UI.Instance.Show<UISetting>();
        Frames(10);

        UI.Instance.GetForm<UISetting>(true)!.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "btnStatistics").Click();
        Frames(10);

        Assert.True(UI.Instance.createDict[UIStatistics.TemplatePath].isShow);
        // Beyond being shown, the statistics form has to be the top window, above the settings it
        // was opened from.
        Assert.Same(UI.Instance.GetForm<UIStatistics>(true), Shortcuts.TopWindow());
    }

    /// <summary>
    /// Records the curve's strokes and ignores fills and sectors. Its fixed size, at one pixel per
    /// unit, is what the expected coordinates are worked out from.
    /// </summary>
    sealed class CountingPainter : IWidgetPainter
    {
        public int strokes;
        public Vector2 firstStroke, lastStroke;
        public float lastStrokeY;

        public Vector2 size => new(600f, 330f);

        public float pixelsPerUnit => 1f;

        /// <summary>
        /// Clearing the count is enough: the next stroke sees zero and overwrites firstStroke, and
        /// the last-stroke fields are rewritten with each stroke.
        /// </summary>
        public void Reset() => strokes = 0;

        public void FillRect(Rect area, float cornerRadius, Color color, SpriteRef sprite = default)
        {
        }

        public void FillSector(Rect area, float cornerRadius, float startDegrees, float sweepDegrees, Color color, SpriteRef sprite = default)
        {
        }

        public void Line(Vector2 from, Vector2 to, float width, Color color)
        {
            // The grid lines are thinner than the stroke.
            if (width < 3f)
                return;
            if (strokes == 0)
                firstStroke = from;
            strokes++;
            lastStroke = to;
            lastStrokeY = to.Y;
        }
    }
}

/*
 * Checks that reporting a graphic nothing can draw logs one warning for each type of graphic,
 * however many objects of that type are reported.
 */
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UndrawnGraphicsTests : UITest
{
    [Fact]
    public void A_graphic_nothing_can_draw_is_a_warning_once_per_kind()
    {
        var undrawn = new UndrawnGraphics();
        using var log = new EngineLogCapture();

        var first = new GameObject("Gauge").AddComponent<Gauge>();
        var second = new GameObject("OtherGauge").AddComponent<Gauge>();
        var graph = new GameObject("Graph").AddComponent<Graph>();
        // The calls run from left to right. The second Gauge is another object of a known type,
        // and the last call shows that a Graph in between does not make Gauge forgotten.
        var told = (undrawn.Report(first), undrawn.Report(second), undrawn.Report(graph), undrawn.Report(first));

        Assert.Equal((true, false, true, false), told);
        Assert.Equal(2, log.Warnings.Count);
        Assert.Contains("Gauge", log.Warnings[0], StringComparison.Ordinal);
        Assert.Contains(typeof(Graph).FullName!, log.Warnings[1], StringComparison.Ordinal);
    }

    sealed class Gauge : Graphic;

    sealed class Graph : Graphic;
}

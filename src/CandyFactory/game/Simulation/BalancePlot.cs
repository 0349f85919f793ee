/*
 * Turns the milestone lists of an active and a casual run into one PNG chart. Save has Paint build
 * the whole picture in memory and only then writes it. Paint works from back to front on one
 * canvas: paper, grid and axes, the two curves, their end labels, the legend. A single PlotFrame,
 * built once from the longer run, places the grid, curves and labels, so both runs share one
 * scale. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Engine.Pictures;

/// <summary>
/// Draws two balance runs as one picture: gold per second on a scale of powers of ten over the
/// hours played, the active player and the casual one, with every factory opening (a dot), every
/// reset (a square) and the moment the wallet reaches the largest number (a bar) marked.
/// </summary>
public static class BalancePlot
{
    const int PictureWidth = 1400;
    const int PictureHeight = 800;
    const float Left = 120f;
    const float Right = 40f;
    const float Top = 110f;
    const float Bottom = 90f;
    /// <summary>
    /// Top of the vertical scale as a power of ten. The largest double is about 1.8E308, so a rate
    /// held there still falls below the upper edge.
    /// </summary>
    const float TopPower = 320f;

    static readonly PictureColor Paper = PictureColor.FromHex("#FFF8EE");
    static readonly PictureColor Ink = PictureColor.FromHex("#5A3A2E");
    static readonly PictureColor Grid = PictureColor.FromHex("#E9DCCB");
    static readonly PictureColor ActiveColour = PictureColor.FromHex("#E8475F");
    static readonly PictureColor CasualColour = PictureColor.FromHex("#9B5DE5");

    /// <summary>Paints the two runs and writes the PNG.</summary>
    public static void Save(SimulationResult active, SimulationResult casual, string path)
    {
        var buffer = Paint(active, casual);
        // An error while writing passes to the caller; BalanceSimulation.Run catches the usual
        // file errors and reports them.
        PngWriter.Write(path, buffer);
    }

    /// <summary>Paints the two runs into a new picture.</summary>
    public static PixelBuffer Paint(SimulationResult active, SimulationResult casual)
    {
        var buffer = new PixelBuffer(PictureWidth, PictureHeight);
        var canvas = new PictureCanvas(buffer);
        canvas.Fill(Box(0, 0, PictureWidth, PictureHeight), Paper);
        // The longer run sets the width of the scale. The floor of one hour keeps it from
        // shrinking to nothing when hardly anything was played.
        var hours = Math.Max(1d, Math.Max(active.PlayedSeconds, casual.PlayedSeconds) / 3600d);
        // With these margins the plot is 1400 - 120 - 40 = 1240 pixels wide and 800 - 110 - 90 =
        // 600 high.
        var frame = new PlotFrame(Left, Top, PictureWidth - Left - Right, PictureHeight - Top - Bottom, hours, TopPower);
        DrawAxes(canvas, frame);
        // Casual goes first, so the active curve and its marks lie on top where the two cross.
        DrawRun(canvas, frame, casual, CasualColour);
        DrawRun(canvas, frame, active, ActiveColour);
        DrawEndLabels(canvas, frame, active, casual);
        DrawLegend(canvas);
        return buffer;
    }

    static void DrawAxes(PictureCanvas canvas, PlotFrame frame)
    {
        for (var power = 0; power <= 300; power += 50)
        {
            var y = frame.Y(power);
            canvas.Fill(Line(new Vector2(frame.Left, y), new Vector2(frame.Right, y), 1.5f), Grid);
            var label = "1E" + power.ToString(CultureInfo.InvariantCulture);
            // Subtracting the text's width aligns the labels on their right edge, 14 pixels left
            // of the axis.
            StrokeFont.Draw(canvas, label, new Vector2(frame.Left - 14f - StrokeFont.Width(label.Length, 16f), y + 8f), 16f, Ink);
        }
        var step = HourStep(frame.Hours);
        // The small tolerance keeps the last grid line when dividing seconds by 3600 lands a hair
        // under a whole hour.
        for (var hour = 0d; hour <= frame.Hours + 1e-9; hour += step)
        {
            var x = frame.X(hour);
            canvas.Fill(Line(new Vector2(x, frame.Top), new Vector2(x, frame.Bottom), 1.5f), Grid);
            var label = hour.ToString("0", CultureInfo.InvariantCulture);
            StrokeFont.Draw(canvas, label, new Vector2(x - StrokeFont.Width(label.Length, 16f) / 2f, frame.Bottom + 30f), 16f, Ink);
        }
        canvas.Fill(Line(new Vector2(frame.Left, frame.Top), new Vector2(frame.Left, frame.Bottom), 2.5f), Ink);
        canvas.Fill(Line(new Vector2(frame.Left, frame.Bottom), new Vector2(frame.Right, frame.Bottom), 2.5f), Ink);
        // The 12 is the number of characters in the caption and must change with it, or the text
        // is no longer centred.
        StrokeFont.Draw(canvas, "HOURS PLAYED", new Vector2(frame.Left + frame.Width / 2f - StrokeFont.Width(12, 20f) / 2f, frame.Bottom + 72f), 20f, Ink);
        StrokeFont.Draw(canvas, "GOLD PER SECOND", new Vector2(24f, 46f), 26f, Ink);
    }

    /// <summary>
    /// Picks the smallest step that splits the scale into at most 12 parts: for 30 hours, 1 and 2
    /// give 30 and 15 parts, 5 gives 6, so lines stand 5 hours apart.
    /// </summary>
    static double HourStep(double hours)
    {
        foreach (var step in new[] { 1d, 2d, 5d, 10d, 20d, 50d, 100d })
        {
            if (hours / step <= 12)
                return step;
        }
        return 200d;
    }

    static void DrawRun(PictureCanvas canvas, PlotFrame frame, SimulationResult run, PictureColor colour)
    {
        // Stays null until the first milestone, which therefore starts the curve without a line.
        // Points are joined in list order, so the list has to run forward in time.
        Vector2? previous = null;
        foreach (var m in run.Milestones)
        {
            // Uses time played, not time passed, so a casual player's hours away take no room.
            // Point is given the raw amount, while Y in DrawAxes is given a power.
            var point = frame.Point(m.PlayedSeconds / 3600d, m.GoldPerSecond);
            if (previous is { } from)
                canvas.Fill(Line(from, point, 3f), colour);
            previous = point;
        }
        // A second pass puts the marks above the finished curve. The event names must match those
        // the simulation records; other events only shape the curve.
        foreach (var m in run.Milestones)
        {
            var point = frame.Point(m.PlayedSeconds / 3600d, m.GoldPerSecond);
            if (m.Event == "factory")
            {
                // A disc of paper colour hides the curve behind the ring, so the dot reads as
                // hollow.
                canvas.Fill(new CircleShape(point, 7f), Paper);
                canvas.Fill(new RingShape(new CircleShape(point, 6f), 3f), colour);
            }
            else if (m.Event == "reset")
            {
                canvas.Fill(Box(point.X - 5f, point.Y - 5f, 10f, 10f), colour);
            }
            else if (m.Event == "cap")
            {
                canvas.Fill(Line(new Vector2(point.X, frame.Top), new Vector2(point.X, frame.Bottom), 2f), colour.WithAlpha(0.6f));
            }
        }
    }

    // Both "MAX" labels stand right of the later bar, one under the other, where no curve runs.
    static void DrawEndLabels(PictureCanvas canvas, PlotFrame frame, SimulationResult active, SimulationResult casual)
    {
        var activeCap = active.Milestones.Find(m => m.Event == "cap");
        var casualCap = casual.Milestones.Find(m => m.Event == "cap");
        // Ends at the later of the bars that exist: with caps at 10 and 12 hours, both labels
        // start 10 pixels right of hour 12. A run that never reached the cap gets no label.
        var x = frame.Left;
        foreach (var cap in new[] { activeCap, casualCap })
        {
            if (cap != null)
                x = Math.Max(x, frame.X(cap.PlayedSeconds / 3600d));
        }
        if (activeCap != null)
            StrokeFont.Draw(canvas, "MAX ACTIVE", new Vector2(x + 10f, frame.Top + 140f), 16f, ActiveColour);
        if (casualCap != null)
            StrokeFont.Draw(canvas, "MAX CASUAL", new Vector2(x + 10f, frame.Top + 168f), 16f, CasualColour);
    }

    static void DrawLegend(PictureCanvas canvas)
    {
        // Moves right from entry to entry by fixed amounts, so a longer caption needs a larger
        // step after it.
        var x = 560f;
        const float y = 50f;
        canvas.Fill(Line(new Vector2(x, y - 8f), new Vector2(x + 40f, y - 8f), 4f), ActiveColour);
        StrokeFont.Draw(canvas, "ACTIVE", new Vector2(x + 52f, y), 16f, Ink);
        x += 190f;
        canvas.Fill(Line(new Vector2(x, y - 8f), new Vector2(x + 40f, y - 8f), 4f), CasualColour);
        StrokeFont.Draw(canvas, "CASUAL", new Vector2(x + 52f, y), 16f, Ink);
        x += 190f;
        // Drawn in ink, not a player's colour, because this mark and the square stand for both
        // runs. Marks are centred 8 pixels above the text's y, half the text size.
        canvas.Fill(new RingShape(new CircleShape(new Vector2(x + 8f, y - 8f), 6f), 3f), Ink);
        StrokeFont.Draw(canvas, "FACTORY", new Vector2(x + 26f, y), 16f, Ink);
        x += 170f;
        canvas.Fill(Box(x + 3f, y - 13f, 10f, 10f), Ink);
        StrokeFont.Draw(canvas, "RESET", new Vector2(x + 26f, y), 16f, Ink);
    }

    static Shape Line(Vector2 from, Vector2 to, float width) => new PolylineShape([from, to], width, closed: false);

    /// <summary>
    /// Takes a size, whereas PictureRect takes the far corner, hence the additions.
    /// </summary>
    static Shape Box(float x, float y, float width, float height) => new RoundedRectShape(new PictureRect(x, y, x + width, y + height), 0f);
}

using System.Globalization;
using System.Text;
using Engine.Storage;

/// <summary>
/// A bounded series of gold-per-second points, kept as a persistent text ("R" doubles joined by
/// ';'). Full, it drops its oldest point, so it never grows past <see cref="Capacity"/>. A stored
/// text that does not read back is logged, kept under its key + ".unreadable", and the series starts empty.
/// </summary>
public sealed class RateHistory : LogClass, IPreferenceText
{
    readonly string key;
    readonly List<double> points = [];

    /// <summary>The most points kept.</summary>
    public int Capacity { get; }

    /// <summary>The points, oldest first.</summary>
    public IReadOnlyList<double> Points => points;

    public RateHistory(string key, int capacity)
    {
        Capacity = capacity;
        this.key = key;
        var text = LocalSave.GetString(key, "");
        if (text.Length == 0)
            return;
        foreach (var part in text.Split(';'))
        {
            if (!double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value < 0d)
            {
                ErrLog("the stored gold rate history " + key + " cannot be read; it starts again (the text is kept under " + key + ".unreadable)");
                LocalSave.SetString(key + ".unreadable", text);
                points.Clear();
                return;
            }
            points.Add(value);
        }
        if (points.Count > capacity)
            points.RemoveRange(0, points.Count - capacity);
    }

    /// <summary>Adds a point (a negative or not finite rate counts as 0), dropping the oldest when full, and stores the series.</summary>
    public void Add(double rate)
    {
        if (points.Count >= Capacity)
            points.RemoveAt(0);
        points.Add(double.IsFinite(rate) && rate > 0d ? rate : 0d);
        // The store asks for the text only when it writes the file, not at every point.
        LocalSave.SetText(key, this);
    }

    /// <summary>The stored form of the series: "R" doubles joined by ';'.</summary>
    public string ToText()
    {
        var text = new StringBuilder(points.Count * 12);
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                text.Append(';');
            text.Append(points[i].ToString("R", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The mean of the last <paramref name="count"/> points (fewer when there are fewer).</summary>
    public double MeanOfLast(int count)
    {
        var n = Math.Min(count, points.Count);
        if (n == 0)
            return 0d;
        var sum = 0d;
        for (var i = points.Count - n; i < points.Count; i++)
            sum += points[i];
        return sum / n;
    }
}

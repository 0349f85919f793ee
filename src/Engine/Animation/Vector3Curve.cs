using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keys of a three-float value over time. Before the first key the curve holds the first value and
/// after the last key the last one. Smooth curves pass through every key with Catmull-Rom slopes,
/// flat at the first and the last key and at turning points, so a two-key curve eases in and out
/// and a curve does not swing past a key where it turns or holds.
/// </summary>
public sealed class Vector3Curve
{
    readonly float[] times;
    readonly Vector3[] values;
    readonly Vector3[] slopes;

    /// <summary>A curve through the keys, which are put in time order.</summary>
    public Vector3Curve(CurveInterpolation interpolation, params Vector3Key[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = (Vector3Key[])keys.Clone();
        foreach (var key in sorted)
        {
            if (!float.IsFinite(key.time))
                throw new ArgumentException("A key time must be a finite number of seconds, not " + key.time + ".", nameof(keys));
        }
        // A stable sort: keys given at the same time keep their order, and the later one wins.
        var order = sorted.Select(static (k, i) => (k, i)).OrderBy(static x => x.k.time).ThenBy(static x => x.i).Select(static x => x.k).ToArray();
        this.interpolation = interpolation;
        times = new float[order.Length];
        values = new Vector3[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            times[i] = order[i].time;
            values[i] = order[i].value;
        }
        slopes = new Vector3[order.Length];
        for (var i = 1; i < order.Length - 1; i++)
        {
            var span = times[i + 1] - times[i - 1];
            var slope = span > 0f ? (values[i + 1] - values[i - 1]) / span : Vector3.Zero;
            slopes[i] = Flatten(slope, values[i] - values[i - 1], values[i + 1] - values[i]);
        }
    }

    // A key that is a turning point (or the end of a hold) gets a flat slope on that axis, so a
    // smooth curve never swings past its keys: a blade lowered onto the bar stops there.
    static Vector3 Flatten(Vector3 slope, Vector3 before, Vector3 after) => new(
        before.X * after.X > 0f ? slope.X : 0f,
        before.Y * after.Y > 0f ? slope.Y : 0f,
        before.Z * after.Z > 0f ? slope.Z : 0f);

    /// <summary>How the curve moves between keys.</summary>
    public CurveInterpolation interpolation { get; }

    /// <summary>Number of keys.</summary>
    public int length => times.Length;

    /// <summary>Time of the last key.</summary>
    public float endTime => times[^1];

    /// <summary>The value at a time in seconds.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= times[0] || times.Length == 1)
            return values[0];
        var last = times.Length - 1;
        if (time >= times[last])
            return values[last];
        var i = Segment(times, time);
        var span = times[i + 1] - times[i];
        if (span <= 0f)
            return values[i + 1];
        var u = (time - times[i]) / span;
        if (interpolation == CurveInterpolation.Linear)
            return Vector3.Lerp(values[i], values[i + 1], u);
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * values[i]
            + (u3 - 2f * u2 + u) * span * slopes[i]
            + (-2f * u3 + 3f * u2) * values[i + 1]
            + (u3 - u2) * span * slopes[i + 1];
    }

    /// <summary>The index i of the keys with times[i] &lt;= time &lt; times[i + 1] (time strictly inside the curve).</summary>
    internal static int Segment(float[] times, float time)
    {
        int low = 0, high = times.Length - 1;
        while (high - low > 1)
        {
            var mid = (low + high) >> 1;
            if (times[mid] <= time)
                low = mid;
            else
                high = mid;
        }
        return low;
    }
}

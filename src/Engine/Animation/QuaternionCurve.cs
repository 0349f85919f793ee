using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Keys of a rotation over time, blended along the shortest arc. Smooth curves ease in and out of
/// every key; for turns of half a revolution or more use an Euler-angle curve instead.
/// </summary>
public sealed class QuaternionCurve
{
    readonly float[] times;
    readonly Quaternion[] values;

    /// <summary>A curve through the keys, which are put in time order.</summary>
    public QuaternionCurve(CurveInterpolation interpolation, params QuaternionKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        foreach (var key in keys)
        {
            if (!float.IsFinite(key.time))
                throw new ArgumentException("A key time must be a finite number of seconds, not " + key.time + ".", nameof(keys));
        }
        var order = keys.Select(static (k, i) => (k, i)).OrderBy(static x => x.k.time).ThenBy(static x => x.i).Select(static x => x.k).ToArray();
        this.interpolation = interpolation;
        times = new float[order.Length];
        values = new Quaternion[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            times[i] = order[i].time;
            values[i] = Quaternion.Normalize(order[i].value);
        }
    }

    /// <summary>How the curve moves between keys.</summary>
    public CurveInterpolation interpolation { get; }

    /// <summary>Time of the last key.</summary>
    public float endTime => times[^1];

    /// <summary>The rotation at a time in seconds.</summary>
    public Quaternion Evaluate(float time)
    {
        if (time <= times[0] || times.Length == 1)
            return values[0];
        var last = times.Length - 1;
        if (time >= times[last])
            return values[last];
        var i = Vector3Curve.Segment(times, time);
        var span = times[i + 1] - times[i];
        if (span <= 0f)
            return values[i + 1];
        var u = (time - times[i]) / span;
        if (interpolation == CurveInterpolation.Smooth)
            u = u * u * (3f - 2f * u);
        return Quaternion.Slerp(values[i], values[i + 1], u);
    }
}

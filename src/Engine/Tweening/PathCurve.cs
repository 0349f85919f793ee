using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A path from a start point through waypoints, straight or Catmull-Rom. Each section is sampled
/// into a fixed number of segments to measure its length, and a progress is read as a distance
/// along those samples, so the speed is nearly constant along the whole path. Lists are reused.
/// </summary>
internal sealed class PathCurve
{
    readonly List<Vector3> points = [];
    readonly List<float> lengths = [];
    PathType type;
    int resolution;

    internal Vector3 First => points[0];

    internal Vector3 Last => points[^1];

    /// <summary>Keeps a copy of the waypoints; the start point is filled in by <see cref="Build"/>.</summary>
    internal void SetWaypoints(ReadOnlySpan<Vector3> waypoints, PathType pathType, int segmentsPerSection)
    {
        points.Clear();
        points.Add(default);
        foreach (var p in waypoints)
            points.Add(p);
        lengths.Clear();
        type = pathType;
        resolution = pathType == PathType.Linear ? 1 : Math.Max(1, segmentsPerSection);
    }

    /// <summary>Sets the start point and measures the path.</summary>
    internal void Build(Vector3 start)
    {
        points[0] = start;
        lengths.Clear();
        lengths.Add(0f);
        var total = 0f;
        var previous = start;
        for (var section = 0; section < points.Count - 1; section++)
        {
            for (var k = 1; k <= resolution; k++)
            {
                var p = Sample(section, k / (float)resolution);
                total += Vector3.Distance(previous, p);
                lengths.Add(total);
                previous = p;
            }
        }
    }

    /// <summary>The point at a progress along the path (0 start, 1 last waypoint; outside values are clamped).</summary>
    internal Vector3 Evaluate(float progress)
    {
        var sections = points.Count - 1;
        if (sections <= 0)
            return points[0];
        progress = Math.Clamp(progress, 0f, 1f);
        var total = lengths[^1];
        float parameter;
        if (total <= 1e-6f)
        {
            parameter = progress * sections;
        }
        else
        {
            var distance = progress * total;
            var i = SampleBefore(distance);
            var segment = lengths[i + 1] - lengths[i];
            var fraction = segment > 0f ? (distance - lengths[i]) / segment : 0f;
            parameter = (i + fraction) / resolution;
        }
        var index = Math.Min((int)parameter, sections - 1);
        return Sample(index, parameter - index);
    }

    /// <summary>The last sample whose distance is at or before the given one (binary search).</summary>
    int SampleBefore(float distance)
    {
        int low = 0, high = lengths.Count - 2;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (lengths[mid] <= distance)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    Vector3 Sample(int section, float u)
    {
        var p1 = points[section];
        var p2 = points[section + 1];
        if (type == PathType.Linear)
            return Vector3.Lerp(p1, p2, u);
        // Past either end the missing neighbour is mirrored, so the curve leaves and arrives smoothly.
        var p0 = section > 0 ? points[section - 1] : p1 + (p1 - p2);
        var p3 = section + 2 < points.Count ? points[section + 2] : p2 + (p2 - p1);
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * u)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}

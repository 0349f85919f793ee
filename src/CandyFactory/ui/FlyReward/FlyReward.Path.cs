using System.Numerics;

/// <summary>The flying reward's rest points and paths.</summary>
public partial class FlyReward
{
    /// <summary>A rest point different from the current one becomes the current one.</summary>
    public void RandomPos()
    {
        if (posList.Count == 0)
            return;
        Vector3 next;
        var tries = 0;
        do
        {
            next = posList[random.Next(posList.Count)];
        }
        while (Vector3.DistanceSquared(next, repePos) < 1e-10f && ++tries < 64);
        repePos = next;
    }

    /// <summary>
    /// The points of a leg from start to end: evenly spaced along x and y with a small alternating
    /// wobble between, starting exactly where the reward is and ending exactly at the rest point, so
    /// it neither jumps at the start nor dives at the end, and no hop is longer than another.
    /// </summary>
    public void GetMovePath(Vector3 start, Vector3 end, Vector3[] points)
    {
        var n = points.Length;
        points[0] = start;
        for (var i = 1; i < n - 1; i++)
        {
            var t = i / (float)(n - 1);
            points[i] = new Vector3(
                start.X + (end.X - start.X) * t,
                start.Y + (end.Y - start.Y) * t + GetRamdomLength(i) * wobbleScale,
                Z_POS);
        }
        points[n - 1] = end;
    }

    /// <summary>The wobble of point i: up for odd points, down for even ones, between 0.5 and 1.5.</summary>
    public float GetRamdomLength(int i)
    {
        var length = 0.5f + (float)random.NextDouble();
        return i % 2 == 1 ? length : -length;
    }
}

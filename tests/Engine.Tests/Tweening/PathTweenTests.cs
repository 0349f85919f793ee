/*
 * Checks where an object is while DOPath or DOLocalPath moves it along a list of points. Frames,
 * from the base class, advances the tweens by a number of frames of a given length, and the tests
 * compare the position afterwards with points worked out by hand or with the path's own points.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class PathTweenTests : TweenTestBase
{
    /// <summary>
    /// The x values are 100 apart and follow on from the start at x = 500 that two tests use. The
    /// uneven y values make the path bend.
    /// </summary>
    static readonly Vector3[] Wobble =
    [
        new(400f, 36f, 5f),
        new(300f, 31f, 5f),
        new(200f, 35f, 5f),
        new(100f, 29f, 5f),
        new(0f, 30f, 5f),
    ];

    [Fact]
    public void A_catmull_rom_path_starts_where_the_object_stands_and_passes_through_every_point()
    {
        var reward = NewObject("Reward");
        reward.position = new Vector3(500f, 30f, 5f);
        reward.DOPath(Wobble, 4f, PathType.CatmullRom).SetEase(Ease.InOutQuad);

        var visited = new List<Vector3>();
        // 2000 frames of 0.002 s add up to the path's 4 s, so the last position recorded is the
        // end of the path.
        for (var i = 0; i < 2000; i++)
        {
            Frames(1, 0.002f);
            visited.Add(reward.position);
        }
        // After one frame the eased progress is 2 * 0.0005², which is far less than 0.01 units on
        // a path of about 500.
        Assert.True(Vector3.Distance(new Vector3(500f, 30f, 5f), visited[0]) < 0.01f);
        // A frame never lands exactly on a point: the closest frame is within half the longest step.
        var halfStep = 0f;
        for (var i = 1; i < visited.Count; i++)
            halfStep = Math.Max(halfStep, Vector3.Distance(visited[i - 1], visited[i]) / 2f);
        foreach (var point in Wobble)
            Assert.True(Closest(visited, point) <= halfStep + 1e-3f, "the path misses " + point);
        AssertNear(Wobble[^1], reward.position);
    }

    [Fact]
    public void The_object_is_not_turned_along_the_path()
    {
        var reward = NewObject("Reward");
        var facing = EulerAngles.ToQuaternion(new Vector3(0f, 0f, 15f));
        reward.rotation = facing;
        reward.DOPath(Wobble, 1f, PathType.CatmullRom);
        // Stops at 0.75 s of 1 s, in the middle of the path, where a turn to follow it would show.
        Frames(3, 0.25f);
        AssertSameOrientation(facing, reward.rotation);
    }

    [Fact]
    public void Speed_along_a_linear_ease_is_nearly_constant()
    {
        var reward = NewObject("Reward");
        reward.position = new Vector3(500f, 30f, 5f);
        reward.DOPath(Wobble, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        var previous = reward.position;
        var steps = new List<float>();
        // 50 frames of 0.02 s fill the 1 s exactly. One more frame would add a step of length 0
        // and ruin the ratio below.
        for (var i = 0; i < 50; i++)
        {
            Frames(1, 0.02f);
            steps.Add(Vector3.Distance(previous, reward.position));
            previous = reward.position;
        }
        Assert.True(steps.Max() / steps.Min() < 1.1f, $"steps range from {steps.Min()} to {steps.Max()}");
    }

    [Fact]
    public void A_linear_path_is_straight_from_point_to_point_at_even_speed()
    {
        var box = NewObject();
        // The path from the origin is 3 + 1 = 4 units long. Half the time covers 2 units, and
        // three quarters reach the corner; sharing the time equally between the two legs would
        // reach the corner at half time.
        Vector3[] corner = [new(3f, 0f, 0f), new(3f, 1f, 0f)];
        box.DOPath(corner, 1f).SetEase(Ease.Linear);
        Frames(2, 0.25f);
        AssertNear(new Vector3(2f, 0f, 0f), box.position);
        Frames(1, 0.25f);
        AssertNear(new Vector3(3f, 0f, 0f), box.position);
        Frames(1, 0.25f);
        AssertNear(new Vector3(3f, 1f, 0f), box.position);
    }

    [Fact]
    public void A_local_path_reads_its_points_in_the_parent_space_and_the_caller_may_reuse_the_array()
    {
        var parent = NewObject("Parent");
        parent.position = new Vector3(100f, 0f, 0f);
        var child = NewObject("Child");
        child.SetParent(parent, false);
        Vector3[] points = [new(0f, 10f, 0f), new(0f, 20f, 0f)];
        child.DOLocalPath(points, 1f, PathType.CatmullRom);
        // Changed before the first frame runs, so the tween must have copied the points when it
        // was created. Otherwise the child would end at 999.
        points[1] = new Vector3(999f, 999f, 999f);
        Frames(4, 0.25f);
        AssertNear(new Vector3(0f, 20f, 0f), child.localPosition);
        // The parent stands at x = 100, so the local end (0, 20, 0) is (100, 20, 0) in the world.
        AssertNear(new Vector3(100f, 20f, 0f), child.position);
    }

    [Fact]
    public void An_empty_path_leaves_the_object_in_place_and_still_completes()
    {
        var box = NewObject();
        box.position = new Vector3(1f, 2f, 3f);
        var completions = 0;
        // With no points there is nowhere to go, but OnComplete must still run once, or code
        // waiting for it would hang.
        box.DOPath(ReadOnlySpan<Vector3>.Empty, 0.5f).OnComplete(() => completions++);
        Frames(2, 0.25f);
        AssertNear(new Vector3(1f, 2f, 3f), box.position);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Gives float.MaxValue for an empty list, which fails the caller's check.
    /// </summary>
    static float Closest(List<Vector3> visited, Vector3 point)
    {
        var best = float.MaxValue;
        foreach (var p in visited)
            best = Math.Min(best, Vector3.Distance(p, point));
        return best;
    }
}

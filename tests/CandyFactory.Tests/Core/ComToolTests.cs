/*
 * Checks two helpers of ComTool: the rotation that turns a model towards a target, and the test
 * for whether a daily reset is due. The rotation tests apply the returned quaternion to axis
 * vectors and compare directions, so they do not depend on the quaternion's sign. The reset tests
 * first put a manual wall clock at a fixed morning, then pass stored moments as ticks.
 */
using System.Numerics;
using Engine.Time;

namespace CandyFactory.Tests.Core;

public sealed class ComToolTests : CoreState
{
    const float Tolerance = 1e-5f;

    /// <summary>
    /// Besides ordinary directions these hold the awkward ones: straight up and straight down,
    /// where a level heading is undefined, and an offset so small that its squared length
    /// underflows to zero in a float.
    /// </summary>
    public static TheoryData<Vector3> Offsets => new()
    {
        new Vector3(0, 0, 5),
        new Vector3(3, 0, 0),
        new Vector3(0, 0, -2),
        new Vector3(-2, 1, -4),
        new Vector3(1e-30f, 0, 2e-30f),
        new Vector3(0, 5, 0),
        new Vector3(0, -5, 0),
    };

    public static TheoryData<Vector3, Vector3> ModelFacings
    {
        get
        {
            // Pairs each of the six axis directions with two offsets, which makes twelve cases.
            var data = new TheoryData<Vector3, Vector3>();
            Vector3[] facings = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX];
            foreach (var facing in facings)
            {
                data.Add(facing, new Vector3(2, 1, 3));
                data.Add(facing, new Vector3(-1, 0, -4));
            }
            return data;
        }
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void LookingAtTheOwnPositionIsNoRotation()
    {
        var at = new Vector3(1, 2, 3);

        Assert.Equal(Quaternion.Identity, ComTool.GetLookTarget(at, at, Vector3.UnitZ));
    }

    [Theory]
    [MemberData(nameof(Offsets))]
    public void ForwardTurnsTowardsTheTargetWithUpKeptUp(Vector3 offset)
    {
        // The tiny offset is tested from the origin, because adding 1e-30 to a coordinate such as
        // 4 would be lost in float precision and leave self and target equal.
        var self = offset.Length() > 1e-3f ? new Vector3(4, -1, 2) : Vector3.Zero;

        var rotation = ComTool.GetLookTarget(self, self + offset, Vector3.UnitZ);

        // Dividing by the largest component first brings the tiny offset to a normal size;
        // normalising it directly would divide by a length of zero.
        var direction = Vector3.Normalize(offset / MathF.Max(MathF.Abs(offset.X), MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.Z))));
        AssertClose(direction, Vector3.Transform(Vector3.UnitZ, rotation));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // A level right axis means that the rotation adds no roll.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitX, rotation).Y) < Tolerance, "the right axis stays level");
        // Skipped for near-vertical directions, where the up axis lies almost flat and its Y is
        // about zero.
        if (MathF.Abs(direction.Y) < 0.99f)
            Assert.True(up.Y > 0, "up stays up");
    }

    [Theory]
    [MemberData(nameof(ModelFacings))]
    public void ModelFacingTurnsTowardsTheTarget(Vector3 facing, Vector3 offset)
    {
        var rotation = ComTool.GetLookTarget(Vector3.Zero, offset, facing);

        AssertClose(Vector3.Normalize(offset), Vector3.Transform(facing, rotation));
    }

    [Fact]
    public void ADirectionThatIsNoAxisCountsAsForward()
    {
        var target = new Vector3(2, 1, 3);

        // The diagonal (1, 1, 0) matches none of the six axes, so it must give the same rotation
        // as UnitZ.
        Assert.Equal(
            ComTool.GetLookTarget(Vector3.Zero, target, Vector3.UnitZ),
            ComTool.GetLookTarget(Vector3.Zero, target, new Vector3(1, 1, 0)));
    }

    /// <summary>
    /// DateTime cannot hold -1 or long.MaxValue ticks and its constructor throws for them, so the
    /// helper has to answer true without failing.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(-1L, true)]
    [InlineData(long.MaxValue, true)]
    public void MomentsOutsideTheCalendarNeedAReset(long ticks, bool expected)
    {
        WallClock.Use(new ManualWallClock(new DateTime(2026, 3, 10, 9, 0, 0)));

        Assert.Equal(expected, ComTool.IsNeedReset(ticks));
    }

    /// <summary>
    /// The calendar date decides, not the hours passed: at 09:00, a stamp from 23:59:59 the evening
    /// before is due although less than ten hours old, while one from later the same day is not.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 00:00:00", false)]
    [InlineData("2026-03-10 23:59:59", false)]
    [InlineData("2026-03-09 23:59:59", true)]
    // A reset stamped tomorrow: the clock was set back after it, and the day's reset was given.
    [InlineData("2026-03-11 00:00:01", false)]
    [InlineData("2025-03-10 09:00:00", true)]
    public void ResetIsNeededWhenTheStoredDateIsBeforeToday(string moment, bool expected)
    {
        WallClock.Use(new ManualWallClock(new DateTime(2026, 3, 10, 9, 0, 0)));
        var ticks = DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture).Ticks;

        Assert.Equal(expected, ComTool.IsNeedReset(ticks));
    }
}

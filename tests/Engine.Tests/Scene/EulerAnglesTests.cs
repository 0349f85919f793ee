/*
 * Pins down the conventions of EulerAngles: the sign of each turn, the order z, x, y, and how
 * angles are read back from a quaternion. Many angle triples describe the same rotation, so the
 * tests compare turned axes, angles modulo 360 or whole rotations, whichever is well defined for
 * the case. The helpers in Approx supply the tolerances.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class EulerAnglesTests
{
    /// <summary>
    /// Rows with a single non-zero angle fix the direction of each turn, and rows with two fix the
    /// order. For (90, 0, 90) the z turn takes right to up and the x turn takes up to forward; in
    /// the opposite order right would end at up.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        // Euler angles, a local axis, where that axis points afterwards.
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(-90, 0, 0), Vector3.UnitZ, Vector3.UnitY },
        { new(90, 0, 0), Vector3.UnitY, Vector3.UnitZ },
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new(0, 180, 0), Vector3.UnitZ, -Vector3.UnitZ },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitY, -Vector3.UnitX },
        // z first, then x: right goes up, then up tips forward.
        { new(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
        // z first, then y: right goes up and stays up; up goes left, then forward.
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(0, 90, 90), Vector3.UnitY, Vector3.UnitZ },
        // x first, then y: forward goes down and stays down; up goes forward, then right.
        { new(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(90, 90, 0), Vector3.UnitY, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_angles_turn_axes_about_z_then_x_then_y(Vector3 euler, Vector3 axis, Vector3 expected) =>
        Approx.Equal(expected, Vector3.Transform(axis, EulerAngles.ToQuaternion(euler)));

    /// <summary>
    /// Each x lies within 90 degrees of level, that is below 90 or above 270. Beyond that a second
    /// triple fits better: x = 100 is the same rotation as x = 80 with y and z shifted by 180, so
    /// the input could not be recovered.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(45, 135, 225)]
    [InlineData(350, 200, 45)]
    [InlineData(300, 359, 1)]
    [InlineData(80, 0, 270)]
    [InlineData(275, 90, 180)]
    public void Angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var euler = new Vector3(x, y, z);
        Approx.Angles(euler, EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(euler)));
    }

    /// <summary>
    /// -30 should come back as 330, and 400 as 40.
    /// </summary>
    [Theory]
    [InlineData(-30, -45, -60)]
    [InlineData(400, 370, 720)]
    public void Angles_read_back_in_the_zero_to_360_range(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));

        Approx.Angles(new Vector3(x, y, z), back);
        // Needed separately because Approx.Angles ignores whole turns. The upper bound shuts out
        // 360 itself, which must read as 0.
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
    }

    /// <summary>
    /// At x = 90 or 270 the y and z turns share one axis, so only their combination survives. It is
    /// reported in y with z at zero: (90, 30, 20) is the same rotation as (90, 10, 0), and (270,
    /// 30, 20) the same as (270, 50, 0).
    /// </summary>
    [Theory]
    [InlineData(90, 30, 20)]
    [InlineData(270, 30, 20)]
    [InlineData(90, 0, 0)]
    public void Straight_up_or_down_still_reads_back_the_same_rotation(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        var back = EulerAngles.FromQuaternion(rotation);

        Approx.Same(rotation, EulerAngles.ToQuaternion(back));
        Assert.Equal(0f, back.Z);
    }

    /// <summary>
    /// The straight-down row is parallel to the up vector and the last row nearly so. There, up and
    /// direction give no usable sideways axis, yet a proper rotation is still required.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 1)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 0.001f)]
    public void Look_rotation_points_forward_along_the_direction_and_keeps_up_upward(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));

        var rotation = EulerAngles.LookRotation(direction, Vector3.UnitY);

        Approx.Equal(direction, Vector3.Transform(Vector3.UnitZ, rotation));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.True(MathF.Abs(Vector3.Dot(up, direction)) < 1e-4f);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        // Right cross up must give forward, which rules out a mirrored set of axes.
        Approx.Equal(direction, Vector3.Cross(right, up));
    }
}

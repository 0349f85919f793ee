/*
 * Holds the camera's conversions between world, viewport and screen to points worked out by hand,
 * for both perspective and orthographic lenses. Viewport coordinates run from 0 to 1 and screen
 * coordinates in pixels, both from the bottom left, and z is the depth in front of the camera in
 * world units. The expected numbers use the inherited ScreenWidth and ScreenHeight, except where a
 * render texture takes over the size. The last two tests call CameraMath directly and need no
 * camera object.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Scene;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : RenderingTest
{
    /// <summary>
    /// Both lens sizes are set whatever the mode, so a test can switch modes with the flag alone.
    /// The position has to be set before LookAt, which turns the camera from where it stands.
    /// </summary>
    static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 lookAt)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.fieldOfView = 50f;
        camera.orthographicSize = 4f;
        camera.transform.position = position;
        camera.transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>
    /// The same three points go through both lens modes; none is on the camera's axis except by the
    /// choice of the look-at target, so errors in x, y and depth all show.
    /// </summary>
    public static TheoryData<bool, Vector3> RoundTripPoints => new()
    {
        { false, new Vector3(0f, 0f, 0f) },
        { false, new Vector3(1.5f, -0.7f, 2f) },
        { false, new Vector3(-3f, 2f, 6f) },
        { true, new Vector3(0f, 0f, 0f) },
        { true, new Vector3(1.5f, -0.7f, 2f) },
        { true, new Vector3(-3f, 2f, 6f) },
    };

    [Theory]
    [MemberData(nameof(RoundTripPoints))]
    public void World_to_screen_and_back_returns_the_point_and_the_ray_passes_through_it(bool orthographic, Vector3 world)
    {
        var camera = MakeCamera(orthographic, new Vector3(1f, 8f, -9f), new Vector3(0f, 0f, 1f));

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(screen);

        // ScreenToWorldPoint needs the z that WorldToScreenPoint returned, because x and y alone
        // only name a line through the world.
        Approx.Equal(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        // The dot product is the distance along the ray only when its direction has length 1, so
        // the GetPoint check below also fails for a direction that is not normalised.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(along > 0f, "the point lies ahead of the ray's origin");
        Approx.Equal(world, ray.GetPoint(along), 1e-3f);
        Assert.True(screen.Z > 0f, "the point is in front of the camera");
    }

    [Fact]
    public void Perspective_viewport_corners_lie_on_the_field_of_view_edges()
    {
        // 90 degrees up and down on an 800 x 600 screen: at depth d the view is 2d high and 2d * 4/3 wide.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // With 90 degrees the half height equals the depth, since tan 45 is 1. The camera is not
        // moved or turned, so it looks along +z from the origin.
        camera.fieldOfView = 90f;
        const float d = 5f;
        var aspect = ScreenWidth / (float)ScreenHeight;

        Approx.Equal(new Vector3(0.5f, 0.5f, d), camera.WorldToViewportPoint(new Vector3(0f, 0f, d)));
        Approx.Equal(new Vector3(1f, 1f, d), camera.WorldToViewportPoint(new Vector3(d * aspect, d, d)));
        Approx.Equal(new Vector3(0f, 0f, d), camera.WorldToViewportPoint(new Vector3(-d * aspect, -d, d)));
        // Right and down in the world gives x = ScreenWidth and y = 0: pixel rows are counted from
        // the bottom.
        Approx.Equal(new Vector3(ScreenWidth, 0f, d), camera.WorldToScreenPoint(new Vector3(d * aspect, -d, d)));
        Approx.Equal(new Vector3(-d * aspect, d, d), camera.ViewportToWorldPoint(new Vector3(0f, 1f, d)));
    }

    [Fact]
    public void Orthographic_viewport_spans_the_size_up_and_down_whatever_the_depth()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 3f;
        // 3 * 800 / 600 = 4 units to each side.
        var halfWidth = 3f * ScreenWidth / ScreenHeight;

        Approx.Equal(new Vector3(1f, 1f, 2f), camera.WorldToViewportPoint(new Vector3(halfWidth, 3f, 2f)));
        // The opposite corner at depth 40 still lands exactly on 0, which a perspective divide
        // would spoil.
        Approx.Equal(new Vector3(0f, 0f, 40f), camera.WorldToViewportPoint(new Vector3(-halfWidth, -3f, 40f)));
        var ray = camera.ScreenPointToRay(new Vector2(0f, ScreenHeight));
        Approx.Equal(Vector3.UnitZ, ray.Direction);
        // An orthographic ray starts under its own pixel on the near plane, and all share the
        // camera's direction; here that is the top left corner.
        Approx.Equal(new Vector3(-halfWidth, 3f, camera.nearClipPlane), ray.Origin);
    }

    [Fact]
    public void Screen_space_has_x_to_the_right_y_up_and_z_in_front()
    {
        // The camera looks down at 40 degrees; its right stays world +x.
        var camera = MakeCamera(false, new Vector3(0f, 8f, -9.5f), Vector3.Zero);
        var centre = camera.WorldToViewportPoint(Vector3.Zero);

        Assert.True(camera.WorldToViewportPoint(new Vector3(1f, 0f, 0f)).X > centre.X + 0.01f);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, 1f, 0f)).Y > centre.Y + 0.01f);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, 0f, 3f)).Y > centre.Y + 0.01f, "farther along the floor shows higher up");
        // The looked-at point is in the middle of the view. Its z is cleared here because depth is
        // checked separately below.
        Approx.Equal(new Vector3(0.5f, 0.5f, 0f), centre with { Z = 0f });
        // Depth is measured along the view axis. It equals the straight distance, about 12.42,
        // only because the origin lies on that axis.
        Assert.Equal(Vector3.Distance(camera.transform.position, Vector3.Zero), centre.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_behind_the_camera_has_a_negative_z(bool orthographic)
    {
        var camera = MakeCamera(orthographic, Vector3.Zero, new Vector3(0f, 0f, 1f));

        // The sign of z is what tells a caller that the point is behind, since x and y can still
        // look like a place on the screen.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0.3f, 0.2f, -4f)).Z < 0f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0.3f, 0.2f, 4f)).Z > 0f);
    }

    [Fact]
    public void A_render_texture_target_sets_the_pixel_size_and_the_aspect()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.targetTexture = new RenderTexture(256, 128);
        camera.orthographic = true;
        camera.orthographicSize = 1f;

        Assert.Equal((256, 128), (camera.pixelWidth, camera.pixelHeight));
        // The aspect comes from the texture, 256 / 128 = 2, not from the screen. With a half
        // height of 1 the half width is 2, so the point (2, 1) below is the top right pixel
        // corner.
        Assert.Equal(2f, camera.aspect);
        Approx.Equal(new Vector3(256f, 128f, 1f), camera.WorldToScreenPoint(new Vector3(2f, 1f, 1f)));
    }

    /// <summary>
    /// The rows cover a zero angle, near and far at the same depth, NaN, a far plane behind the
    /// near one, an angle over 180 and an infinite near plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 1000f)]
    [InlineData(60f, 5f, 5f)]
    [InlineData(float.NaN, 0f, -1f)]
    [InlineData(200f, float.PositiveInfinity, float.NaN)]
    public void Broken_lens_settings_still_give_finite_matrices(float fieldOfView, float near, float far)
    {
        // The aspect of 0 here, and the size of 0 with a NaN aspect or size below, would each lead
        // to a division by zero or a spreading NaN if used as given.
        var perspective = CameraMath.Perspective(fieldOfView, 0f, near, far);
        var orthographic = CameraMath.Orthographic(0f, float.NaN, near, far);

        foreach (var m in new[] { perspective, orthographic })
        {
            for (var row = 0; row < 4; row++)
            {
                for (var column = 0; column < 4; column++)
                    Assert.True(float.IsFinite(m[row, column]), $"element {row},{column} of {m}");
            }
        }
    }

    [Fact]
    public void Perspective_depth_maps_near_to_minus_one_and_far_to_one()
    {
        var projection = CameraMath.Perspective(60f, 1f, 0.5f, 100f);

        Assert.Equal(-1f, Depth(projection, 0.5f), 4);
        Assert.Equal(1f, Depth(projection, 100f), 4);
        // Depth is not linear between the planes, so the middle point is only held to the range.
        Assert.InRange(Depth(projection, 10f), -1f, 1f);
    }

    /// <summary>
    /// Vector4.Transform treats the point as a row vector, so the matrix is applied from the right.
    /// Positive z is in front of the camera, and the division by w turns clip space into the final
    /// -1 to 1 depth.
    /// </summary>
    static float Depth(Matrix4x4 projection, float z)
    {
        var clip = Vector4.Transform(new Vector4(0f, 0f, z, 1f), projection);
        return clip.Z / clip.W;
    }
}

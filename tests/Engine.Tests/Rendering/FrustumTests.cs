/*
 * Builds view volumes from real cameras and asks whether spheres touch them, then checks the
 * sphere that is put around a placed mesh. Where an exact answer is not to be had, the tests lean
 * towards keeping the object: too much drawn costs time, too little leaves a hole.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

/// <summary>Skipping what a camera cannot see must never skip something that shows even partly.</summary>
public sealed class FrustumTests : RenderingTest
{
    static Frustum ViewOf(bool orthographic)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 3f;
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 50f;
        camera.transform.position = new Vector3(0f, 5f, -5f);
        camera.transform.LookAt(Vector3.Zero);
        // Matrices apply to row vectors, so the view comes first and the projection second;
        // swapped, the planes would be meaningless.
        return Frustum.FromViewProjection(camera.worldToCameraMatrix * camera.projectionMatrix);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f, 0.1f, true)]
    [InlineData(false, 0f, 10f, -10f, 1f, false)] // behind the eye
    [InlineData(false, 0f, -60f, 60f, 1f, false)] // beyond the far plane
    [InlineData(false, 30f, 0f, 0f, 1f, false)] // far off to the right
    [InlineData(false, 30f, 0f, 0f, 28f, true)] // its edge reaches into view
    [InlineData(true, 3.9f, 0f, 0f, 0.2f, true)] // inside the orthographic half-width of 4 (size 3 at 800 x 600)
    [InlineData(true, 6f, 0f, 0f, 1f, false)]
    [InlineData(true, 6f, 0f, 0f, 2.1f, true)]
    public void A_sphere_is_kept_when_any_part_of_it_may_show(bool orthographic, float x, float y, float z, float radius, bool visible)
    {
        // In the orthographic rows the edge is at x = 4: a sphere at 6 with radius 1 ends at 5 and
        // is dropped, while radius 2.1 reaches 3.9 and is kept.
        Assert.Equal(visible, ViewOf(orthographic).Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void The_sphere_around_a_placed_mesh_follows_its_position_and_largest_scale()
    {
        var bounds = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        var world = Matrix4x4.CreateScale(1f, 3f, 1f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);

        var (centre, radius) = Frustum.BoundingSphere(bounds, world);

        Assert.Equal(5f, centre.X, 4);
        // The centre's height of 1 is scaled by 3; the turn about y leaves it alone and the move
        // only adds 5 to x.
        Assert.Equal(3f, centre.Y, 4);
        // The half size is 1 on each axis, so the corner is √3 away, times the largest scale of 3:
        // about 5.2.
        Assert.Equal(MathF.Sqrt(3f) * 3f, radius, 4);
    }

    [Fact]
    public void A_broken_matrix_culls_nothing()
    {
        var broken = new Matrix4x4();

        // An all-zero matrix gives planes without a direction, and even a tiny sphere a million
        // units away has to count as visible.
        Assert.True(Frustum.FromViewProjection(broken).Intersects(new Vector3(1e6f, 0f, 0f), 0.1f));
    }
}

/*
 * Joins the camera to the physics world: a known world point is projected to the screen, its x and
 * y serve as the tap, and the ray back through them is cast at box colliders.
 * LookingDownAtTheFloor and Box build each scene, so the expected hit is known beforehand. A round
 * trip that is off in either the projection or the raycast shows up as a wrong object, point or
 * normal.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Scene;

namespace Engine.Tests.Rendering;

/// <summary>A tap on the screen turned into a ray from the camera and cast into the physics world (picking a workshop, a world button).</summary>
public sealed class CameraRaycastTests : RenderingTest
{
    /// <summary>
    /// Physics settings are static and outlive a test. xUnit makes a new instance for each test
    /// case, so this runs before every one.
    /// </summary>
    public CameraRaycastTests() => Engine.Physics.Physics.ResetSettings();

    /// <summary>
    /// The eye looks down at about 42 degrees, from 9 up and 10 back towards the origin.
    /// </summary>
    static Camera LookingDownAtTheFloor(bool orthographic)
    {
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 9f, -10f);
        eye.transform.LookAt(Vector3.Zero);
        var camera = eye.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 6f;
        camera.fieldOfView = 45f;
        return camera;
    }

    /// <summary>
    /// The position is the middle of the box. A floor 1 high at y = -0.5 therefore has its top at y
    /// = 0, and a unit crate at y = 0.5 stands on it.
    /// </summary>
    static GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var obj = new GameObject(name) { layer = layer };
        obj.transform.position = position;
        obj.AddComponent<BoxCollider>().size = size;
        return obj;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_box_top_returns_the_box_the_point_under_the_tap_and_the_up_normal(bool orthographic)
    {
        var camera = LookingDownAtTheFloor(orthographic);
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        var crate = Box("Crate", new Vector3(1.5f, 0.5f, 2f), Vector3.One);
        var topCentre = new Vector3(1.5f, 1f, 2f);
        var tap = camera.WorldToScreenPoint(topCentre);

        // Only x and y of the tap are passed on, as a finger has no depth; the raycast has to find
        // the depth again.
        Assert.True(Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(new Vector2(tap.X, tap.Y)), out var hit, camera.farClipPlane));

        Assert.Same(crate, hit.gameObject);
        Approx.Equal(topCentre, hit.point, 1e-3f);
        Approx.Equal(Vector3.UnitY, hit.normal, 1e-3f);
        var projected = camera.WorldToScreenPoint(hit.point);
        Assert.Equal(tap.X, projected.X, 2);
        Assert.Equal(tap.Y, projected.Y, 2);
    }

    [Fact]
    public void A_tap_beside_the_box_falls_through_to_the_floor_and_a_tap_on_the_sky_hits_nothing()
    {
        var camera = LookingDownAtTheFloor(false);
        var floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        Box("Crate", new Vector3(1.5f, 0.5f, 2f), Vector3.One);
        // The crate covers x from 1 to 2, so at x = -3 the floor is clear.
        var besideOnFloor = new Vector3(-3f, 0f, 1f);
        var tap = camera.WorldToScreenPoint(besideOnFloor);

        Assert.True(Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(new Vector2(tap.X, tap.Y)), out var hit));
        Assert.Same(floor, hit.gameObject);
        Approx.Equal(besideOnFloor, hit.point, 1e-3f);

        // The top edge of the screen looks over the far end of the floor.
        var sky = new Vector2(ScreenWidth / 2f, ScreenHeight - 1f);
        // With half of the 45 degree view above the axis, this ray still points about 19.6 degrees
        // down. It comes to floor height near z = 15.3, just past the floor's end at 15, so a
        // longer floor or a wider margin in the tap would change the result.
        Assert.False(Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(sky), out _, camera.farClipPlane));
    }

    [Fact]
    public void The_cameras_culling_mask_as_the_layer_mask_skips_what_the_camera_does_not_draw()
    {
        var camera = LookingDownAtTheFloor(false);
        // Every layer but 5 stays in the mask.
        camera.cullingMask = LayerMask.Everything & ~(1 << 5);
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        // Hangs over the floor where the ray to the origin passes at two units up.
        Box("HiddenPanel", new Vector3(0f, 2f, -20f / 9f), new Vector3(2f, 0.1f, 2f), layer: 5);
        var tap = camera.WorldToScreenPoint(Vector3.Zero);
        var ray = camera.ScreenPointToRay(new Vector2(tap.X, tap.Y));

        // Without a mask the nearest collider wins, which proves that the panel really is in the
        // way. The second cast uses the same ray, so only the mask can explain the different hit.
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var all));
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var seen, layerMask: camera.cullingMask));

        Assert.Equal("HiddenPanel", all.collider.name);
        Assert.Equal("Floor", seen.collider.name);
    }
}

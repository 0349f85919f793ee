/*
 * Checks the scene's light, its shadow projector and the global render settings. Light and
 * Projector are placed through their transforms, and their static main members must give the one
 * in use. The projector turns a world point into mask coordinates, with x and y from 0 to 1 across
 * the mask and z as the depth between its near and far planes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Scene;

namespace Engine.Tests.Rendering;

public sealed class LightingTests : RenderingTest
{
    [Fact]
    public void The_light_shines_along_its_forward_axis_and_the_first_enabled_one_leads()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = EulerAngles.LookRotation(new Vector3(1f, -1f, 0f), Vector3.UnitY);
        var spare = new GameObject("Spare").AddComponent<Light>();

        Approx.Equal(Vector3.Normalize(new Vector3(1f, -1f, 0f)), sun.direction);
        Assert.Same(sun, Light.main);
        // Disabling the leading light hands its place to the next enabled one.
        sun.enabled = false;
        Assert.Same(spare, Light.main);
    }

    [Fact]
    public void Projector_maps_the_point_below_it_to_the_mask_centre()
    {
        // Looking straight down with +z as the mask's up: world +x is mask right, world +z mask up.
        var obj = new GameObject("Shadow");
        obj.transform.position = new Vector3(0f, 10f, 0f);
        // The up vector has to be +z, since world up is parallel to a straight-down view and would
        // leave the roll undefined.
        obj.transform.rotation = EulerAngles.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var projector = obj.AddComponent<Projector>();
        projector.orthographicSize = 5f;
        projector.nearClipPlane = 0f;
        projector.farClipPlane = 20f;

        Approx.Equal(new Vector3(0.5f, 0.5f, 0.5f), projector.WorldToMaskPoint(Vector3.Zero));
        Approx.Equal(new Vector3(1f, 0.5f, 0.5f), projector.WorldToMaskPoint(new Vector3(5f, 0f, 0f)));
        // Five units are the full half size, hence 1 at the mask's edge. From y = 10 down to -5 is
        // 15 of the 20 units of depth, hence 0.75.
        Approx.Equal(new Vector3(0.5f, 1f, 0.75f), projector.WorldToMaskPoint(new Vector3(0f, -5f, 5f)));
        Assert.Same(projector, Projector.main);
    }

    [Fact]
    public void Render_settings_reset_to_their_defaults()
    {
        // Read before anything is changed, so the settings have to be at their defaults when the
        // test starts.
        var ambient = RenderSettings.ambientLight;
        RenderSettings.ambientLight = Color.black;
        RenderSettings.ambientGroundColor = Color.black;

        RenderSettings.Reset();

        Assert.Equal(ambient, RenderSettings.ambientLight);
        Assert.NotEqual(Color.black, RenderSettings.ambientGroundColor);
    }
}

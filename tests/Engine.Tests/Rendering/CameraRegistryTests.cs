/*
 * Checks how cameras are found and ordered through the static members of Camera, which follow
 * enabling, disabling, deactivating and destroying. Add makes one camera on its own object, and
 * the order of the Add calls is the enabling order the tests rely on.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public sealed class CameraRegistryTests : RenderingTest
{
    static Camera Add(string name, string tag = "Untagged", float depth = 0f)
    {
        var obj = new GameObject(name) { tag = tag };
        var camera = obj.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_MainCamera()
    {
        // This camera comes first but has no main tag, so order alone cannot make it the main one.
        Add("Ui");
        var first = Add("First", Camera.MainCameraTag);
        var second = Add("Second", Camera.MainCameraTag);

        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);

        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);

        // The second camera's object is still inactive, so only the first can be found.
        first.enabled = true;
        Assert.Same(first, Camera.main);
    }

    [Fact]
    public void Main_forgets_a_destroyed_camera_and_a_cold_engine_has_none()
    {
        var only = Add("Only", Camera.MainCameraTag);
        GameObject.Destroy(only.gameObject);

        Assert.Null(Camera.main);
        Assert.Empty(Camera.allCameras);

        Add("Again", Camera.MainCameraTag);
        // The camera was not destroyed here, so Reset itself has to clear it.
        Engine.Runtime.GameLoop.Reset();
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Cameras_draw_in_ascending_depth_and_ties_keep_their_enabling_order()
    {
        var main = Add("Main", depth: 0f);
        var shadow = Add("Shadow", depth: -100f);
        var overlay = Add("Overlay", depth: 5f);
        var twin = Add("Twin", depth: 0f);
        var order = new List<Camera>();

        Camera.GetCamerasInDrawOrder(order);

        // Main and Twin share depth 0, and Main was enabled first.
        Assert.Equal([shadow, main, twin, overlay], order);
    }
}

/*
 * Checks which renderers are listed for drawing and what each one reports about its mesh, bounds
 * and materials. MakeBox builds a complete cube renderer, optionally under a parent, and the tests
 * then change the object, its filter or its transform and read the renderer again. The list of
 * renderers is shared engine state, so exact comparisons rely on the base class resetting it
 * before each test.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Scene;

namespace Engine.Tests.Rendering;

public sealed class MeshRendererTests : RenderingTest
{
    static MeshRenderer MakeBox(string name, Transform? parent = null)
    {
        var obj = new GameObject(name);
        if (parent != null)
            obj.transform.SetParent(parent, false);
        obj.AddComponent<MeshFilter>().mesh = MeshFactory.Cube();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(name);
        return renderer;
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        var line = new GameObject("Line");
        var candy = MakeBox("Candy", line.transform);
        var box = MakeBox("Box");
        Assert.Equal([candy, box], MeshRenderer.allRenderers);

        line.SetActive(false);
        Assert.Equal([box], MeshRenderer.allRenderers);

        // The box is switched off before the line returns, so the next list shows both that
        // reactivating a parent brings its child back and that a disabled renderer stays out.
        box.enabled = false;
        line.SetActive(true);
        Assert.Equal([candy], MeshRenderer.allRenderers);

        // No frame runs in between, so destroying the object must take its renderer off the list
        // at once.
        GameObject.Destroy(candy.gameObject);
        Assert.Empty(MeshRenderer.allRenderers);
    }

    [Fact]
    public void The_renderer_draws_the_mesh_of_its_filter_even_when_the_filter_comes_later()
    {
        var obj = new GameObject("Late");
        var renderer = obj.AddComponent<MeshRenderer>();
        // Reading the mesh before a filter exists gives null, and that answer must not stick once
        // the filter is added.
        Assert.Null(renderer.mesh);

        var mesh = MeshFactory.Sphere();
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;

        Assert.Same(mesh, renderer.mesh);
    }

    [Fact]
    public void World_bounds_hold_the_turned_and_scaled_mesh()
    {
        var renderer = MakeBox("Turned");
        renderer.transform.position = new Vector3(3f, 1f, 0f);
        renderer.transform.localScale = new Vector3(2f, 1f, 1f);
        renderer.transform.localEulerAngles = new Vector3(0f, 90f, 0f);

        var bounds = renderer.bounds;

        Approx.Equal(new Vector3(3f, 1f, 0f), bounds.center);
        // Scaling makes the cube 2 long on x, and the quarter turn about y lays that side along z,
        // giving 1 x 1 x 2 around the object's position.
        Approx.Equal(new Vector3(1f, 1f, 2f), bounds.size);
    }

    [Fact]
    public void Setting_the_first_material_keeps_the_others()
    {
        var renderer = MakeBox("Two");
        var outline = new Material("outline");
        renderer.sharedMaterials = [renderer.sharedMaterial!, outline];
        var lid = new Material("lid");

        renderer.material = lid;

        Assert.Equal([lid, outline], renderer.sharedMaterials);
        // Unlike a new material, which replaces only the first entry, null empties the list,
        // outline included.
        renderer.sharedMaterial = null;
        Assert.Empty(renderer.materials);
    }
}

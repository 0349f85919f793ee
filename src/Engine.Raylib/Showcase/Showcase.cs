using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Raylib;

/// <summary>
/// A small lit diorama that shows off the renderer: a floor bay with a back wall, a conveyor with
/// rollers carrying candy boxes, a turntable with blades, a bobbing creature, a glass candy jar and cardboard boxes,
/// a warm key light from the top-left, contact shadows and a main camera looking down at about 40°.
/// </summary>
public static class Showcase
{
    /// <summary>Builds the diorama in the current scene and returns its root.</summary>
    public static GameObject Build()
    {
        var palette = new ShowcasePalette();
        var root = new GameObject("Showcase");
        BuildRoom(root.transform, palette);
        ShowcaseProps.BuildConveyor(root.transform, palette, new Vector3(-1.15f, 0f, -0.2f));
        ShowcaseProps.BuildTurntable(root.transform, palette, new Vector3(1.45f, 0f, 1.7f));
        ShowcaseProps.BuildCreature(root.transform, palette, new Vector3(1.55f, 0f, -2.1f));
        ShowcaseProps.BuildCartons(root.transform, palette, new Vector3(1.3f, 0f, 4.3f));
        ShowcaseProps.BuildJar(root.transform, palette, new Vector3(1.75f, 0f, -4.2f));
        ShowcaseStage.BuildLighting(root.transform, new Vector3(0f, 16f, 0.2f), 7.5f);
        BuildCamera(root.transform, palette);
        return root;
    }

    /// <summary>Adds a drawn part: a mesh with a material under a parent.</summary>
    internal static GameObject Part(string name, Mesh mesh, Material material, Transform parent, Vector3 position, Vector3 euler = default, bool castShadows = true)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = position;
        part.transform.localEulerAngles = euler;
        part.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.castShadows = castShadows;
        return part;
    }

    /// <summary>Adds an empty node under a parent.</summary>
    internal static GameObject Node(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        return node;
    }

    static void BuildRoom(Transform root, ShowcasePalette palette)
    {
        Part("Floor", MeshFactory.RoundedBox(new Vector3(7.4f, 0.5f, 13f), 0.22f, 3), palette.Floor, root, new Vector3(0f, -0.25f, 0.2f), castShadows: false);
        Part("Bay", MeshFactory.RoundedBox(new Vector3(6.4f, 0.08f, 11.6f), 0.04f, 2), palette.Bay, root, new Vector3(0f, 0.02f, 0.2f), castShadows: false);
        Part("Wall", MeshFactory.RoundedBox(new Vector3(7.4f, 3.2f, 0.5f), 0.2f, 3), palette.Wall, root, new Vector3(0f, 1.35f, 6.45f), castShadows: false);
        var stripe = MeshFactory.RoundedBox(new Vector3(7.5f, 0.35f, 0.56f), 0.12f, 2);
        Part("WallStripe", stripe, palette.Cherry, root, new Vector3(0f, 0.45f, 6.45f), castShadows: false);
    }

    static void BuildCamera(Transform root, ShowcasePalette palette)
    {
        var eye = Node("Main Camera", root, new Vector3(0f, 9.6f, -10.6f));
        eye.tag = Camera.MainCameraTag;
        eye.transform.LookAt(new Vector3(0f, 0.4f, 0.2f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 41f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 60f;
        camera.backgroundColor = palette.Sky;
    }
}

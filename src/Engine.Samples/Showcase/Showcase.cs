using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Samples.Showcase;

/// <summary>
/// A small lit diorama that shows off the engine: a conveyor carrying physics boxes towards the
/// viewer that tip off its end into a bin, a chopper over the belt whose clip fires "Down" and "Up" (with sparkles),
/// a turntable whose knives sweep through a trigger bar that counts them on screen, a bobbing
/// creature filmed by an orthographic camera into a render texture shown on a canvas, a world
/// canvas with a button, a glass candy jar and cardboard boxes, under a warm key light with soft
/// contact shadows, seen by a main camera looking down at about 40°.
/// </summary>
public static class Showcase
{
    /// <summary>The sprite path under which the window shows the creature camera's picture.</summary>
    public const string CreatureCamSprite = ShowcaseUi.CreatureCamSprite;

    /// <summary>Every text the showcase's widgets can show, for loading the font's characters.</summary>
    public static IReadOnlyList<string> Texts => ShowcaseUi.Texts;

    /// <summary>Builds the showcase in the current scene and returns its root (its widgets show once a canvas drawer is among the window's overlays).</summary>
    public static GameObject Build() => BuildScene().Root;

    /// <summary>
    /// Builds the showcase in the current scene: its root, and the render texture the creature
    /// camera draws into, which the window shows on the image whose sprite is <see cref="ShowcaseUi.CreatureCamSprite"/>.
    /// </summary>
    public static ShowcaseScene BuildScene()
    {
        var (root, view) = BuildParts();
        return new ShowcaseScene(root, view);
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

    static (GameObject Root, RenderTexture CreatureView) BuildParts()
    {
        var palette = new ShowcasePalette();
        var root = new GameObject("Showcase");
        BuildRoom(root.transform, palette);
        var (chopper, bin) = ShowcaseLine.Build(root.transform, palette, new Vector3(-1.15f, 0f, 0.9f));
        var gate = ShowcaseProps.BuildTurntable(root.transform, palette, new Vector3(1.45f, 0f, 1.7f));
        var creature = new Vector3(1.55f, 0f, -2.5f);
        ShowcaseProps.BuildCreature(root.transform, palette, creature);
        ShowcaseProps.BuildCartons(root.transform, palette, new Vector3(1.3f, 0f, 4.3f));
        ShowcaseProps.BuildJar(root.transform, palette, new Vector3(1.75f, 0f, -4.2f));
        ShowcaseStage.BuildLighting(root.transform, new Vector3(0f, 16f, 0.2f), 7.5f);
        var camera = BuildCamera(root.transform, palette);
        var view = BuildCreatureCamera(root.transform, palette, creature + new Vector3(0f, 0.65f, 0f));
        var button = ShowcaseUi.BuildWorldButton(root.transform, camera, new Vector3(1.5f, 0.62f, -0.45f));
        var hud = ShowcaseUi.BuildHud();
        hud.transform.SetParent(root.transform, false);
        hud.Gate = gate;
        hud.Chopper = chopper;
        hud.Bin = bin;
        button.AddListener(() => hud.ButtonTaps++);
        return (root, view);
    }

    static void BuildRoom(Transform root, ShowcasePalette palette)
    {
        Part("Floor", MeshFactory.RoundedBox(new Vector3(7.4f, 0.5f, 13f), 0.22f, 3), palette.Floor, root, new Vector3(0f, -0.25f, 0.2f), castShadows: false);
        Part("Bay", MeshFactory.RoundedBox(new Vector3(6.4f, 0.08f, 11.6f), 0.04f, 2), palette.Bay, root, new Vector3(0f, 0.02f, 0.2f), castShadows: false);
        Part("Wall", MeshFactory.RoundedBox(new Vector3(7.4f, 3.2f, 0.5f), 0.2f, 3), palette.Wall, root, new Vector3(0f, 1.35f, 6.45f), castShadows: false);
        var stripe = MeshFactory.RoundedBox(new Vector3(7.5f, 0.35f, 0.56f), 0.12f, 2);
        Part("WallStripe", stripe, palette.Cherry, root, new Vector3(0f, 0.45f, 6.45f), castShadows: false);
    }

    static Camera BuildCamera(Transform root, ShowcasePalette palette)
    {
        var eye = Node("Main Camera", root, new Vector3(0f, 9.6f, -10.6f));
        eye.tag = Camera.MainCameraTag;
        eye.transform.LookAt(new Vector3(0f, 0.4f, 0.2f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 41f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 60f;
        camera.backgroundColor = palette.Sky;
        return camera;
    }

    // An orthographic close-up of the creature, drawn before the main camera into a small texture.
    static RenderTexture BuildCreatureCamera(Transform root, ShowcasePalette palette, Vector3 target)
    {
        var eye = Node("CreatureCam", root, target + new Vector3(-0.35f, 0.25f, -1.4f));
        eye.transform.LookAt(target);
        var camera = eye.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 0.8f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 8f;
        camera.depth = -1f;
        camera.backgroundColor = palette.Mint;
        var texture = new RenderTexture(256, 256) { name = "CreatureCam" };
        camera.targetTexture = texture;
        return texture;
    }
}

/*
 * Sets up a small physics scene under one root node: light, camera, table, four cuttable shapes,
 * the knife and two lines of text. Cuttable gives a shape the tag, collider and body it needs to
 * be cut and to fall, while Part makes just the drawn node, which the table also uses. The knife
 * node carries both CutMode and the LabSplitter that watches it, and Build returns the CutMode to
 * its caller. Ambient light is the exception to the root: it goes into the shared RenderSettings,
 * so removing the root does not undo it.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The candy lab: a candy bar and a few shapes tagged "cutObj" on a table under a warm light. A
/// drag across one cuts it in two with <see cref="CutMode"/>; the halves fall apart with physics
/// and can be cut again.
/// </summary>
public static class CandyLab
{
    /// <summary>
    /// Used for both the drawn mesh and the collider, so shapes rest on the surface that is seen.
    /// </summary>
    static readonly Vector3 TableSize = new(5f, 0.6f, 7.5f);

    /// <summary>Builds the lab in the current scene; <paramref name="text"/> turns a language key into what is shown.</summary>
    public static CutMode Build(Func<string, string> text)
    {
        var root = new GameObject("CandyLab");
        BuildLight(root.transform);
        BuildCamera(root.transform);
        // The centre is half the thickness below zero, which puts the table top at y 0. The table
        // gets a collider but no Rigidbody, so it stays put under the falling pieces.
        Part("Table", MeshFactory.RoundedBox(TableSize, 0.2f, 3), LabPalette.Table, root.transform, new Vector3(0f, -0.3f, 0f))
            .AddComponent<BoxCollider>().size = TableSize;
        // Each shape's y is half its height, so it starts resting on the table: 0.25 for the bar
        // that is 0.5 high, 0.55 for the ball of radius 0.55. Change the size and the height
        // together.
        Cuttable("CandyBar", MeshFactory.RoundedBox(new Vector3(2.6f, 0.5f, 0.5f), 0.2f, 2), LabPalette.Candy, root.transform, new Vector3(0f, 0.25f, -2.2f));
        Cuttable("Caramel", MeshFactory.Cube(0.9f), LabPalette.Caramel, root.transform, new Vector3(-1.1f, 0.45f, 0f));
        Cuttable("Lollipop", MeshFactory.Sphere(0.55f, 14, 10), LabPalette.Mint, root.transform, new Vector3(1.1f, 0.55f, 0.1f));
        Cuttable("Drum", MeshFactory.Cylinder(0.45f, 1f, 14), LabPalette.Lemon, root.transform, new Vector3(0f, 0.5f, 2.1f));
        var knife = new GameObject("Knife");
        knife.transform.SetParent(root.transform, false);
        var cutter = knife.AddComponent<CutMode>();
        // The cutter must exist first, because the splitter is handed it here.
        knife.AddComponent<LabSplitter>().Watch(cutter);
        BuildHint(root.transform, text);
        return cutter;
    }

    /// <summary>
    /// The collider takes its points from the drawn mesh, so what is hit follows what is seen.
    /// </summary>
    static void Cuttable(string name, Mesh mesh, Material material, Transform parent, Vector3 position)
    {
        var part = Part(name, mesh, material, parent, position);
        part.tag = CutMode.CutTag;
        part.AddComponent<MeshCollider>().SetVertices(mesh.vertices);
        part.AddComponent<Rigidbody>().mass = 1f;
    }

    static GameObject Part(string name, Mesh mesh, Material material, Transform parent, Vector3 position)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = position;
        part.AddComponent<MeshFilter>().mesh = mesh;
        part.AddComponent<MeshRenderer>().sharedMaterial = material;
        return part;
    }

    static void BuildLight(Transform root)
    {
        RenderSettings.ambientLight = new Color(0.52f, 0.54f, 0.68f);
        RenderSettings.ambientGroundColor = new Color(0.52f, 0.46f, 0.48f);
        var sun = new GameObject("Sun");
        sun.transform.SetParent(root, false);
        sun.transform.rotation = EulerAngles.LookRotation(new Vector3(0.45f, -1f, 0.3f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.75f;
        var shadow = new GameObject("ContactShadow");
        shadow.transform.SetParent(root, false);
        shadow.transform.localPosition = new Vector3(0f, 12f, 0f);
        // The up vector is UnitZ, at right angles to the aim, so the projection stays lined up
        // with the table's long side. The aim meets y 0 after about 12.5 units, well within the
        // far plane of 26.
        shadow.transform.rotation = EulerAngles.LookRotation(new Vector3(0.3f, -1f, 0f), Vector3.UnitZ);
        var projector = shadow.AddComponent<Projector>();
        projector.orthographicSize = 6f;
        projector.farClipPlane = 26f;
        projector.strength = 0.6f;
        projector.softness = 0.5f;
        projector.fadeDistance = 3f;
    }

    static void BuildCamera(Transform root)
    {
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.SetParent(root, false);
        eye.transform.localPosition = new Vector3(0f, 10.5f, -8.5f);
        // LookAt turns the node from where it stands now, so the position has to be set before it.
        eye.transform.LookAt(new Vector3(0f, 0.2f, 0.4f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 60f;
        camera.backgroundColor = LabPalette.Sky;
    }

    static void BuildHint(Transform root, Func<string, string> text)
    {
        var go = new GameObject("Lab_Hud", typeof(RectTransform));
        go.transform.SetParent(root, false);
        go.AddComponent<Canvas>().sortingOrder = 10;
        go.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        // The text function is called once here and its result stored, so a later change of
        // language does not reach these labels.
        Label(go.transform, "lb_title", text("Lab_Title"), 56, -90f);
        Label(go.transform, "lb_hint", text("Lab_Hint"), 34, -160f);
    }

    static void Label(Transform parent, string name, string content, int size, float y)
    {
        var node = new GameObject(name, typeof(RectTransform));
        node.transform.SetParent(parent, false);
        // The node was created with a RectTransform, so this lookup cannot come back null.
        var rect = node.GetComponent<RectTransform>()!;
        // Anchored to both top corners, the label stretches with the canvas: a width of -60 means
        // 60 less than the parent's, and a negative y moves it down from the top edge. At 70 high,
        // the title at -90 ends at -125, just where the hint at -160 begins.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.sizeDelta = new Vector2(-60f, 70f);
        rect.anchoredPosition = new Vector2(0f, y);
        var label = node.AddComponent<Text>();
        label.text = content;
        label.fontSize = size;
        label.color = Color.white;
        label.alignment = TextAnchor.MiddleCenter;
        // Keeps the labels out of pointer hits, so they do not catch a drag meant for the shapes.
        label.raycastTarget = false;
        label.outline = true;
        label.effectColor = LabPalette.Ink;
        label.effectDistance = new Vector2(2f, -2f);
    }
}

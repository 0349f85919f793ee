using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

/// <summary>
/// A small lit stage of its own (a floor, a wall and two crates under a camera looking down), with
/// two signs on world canvases above it, a near one and a far one, facing the camera, and a third
/// sign low by the wall whose right part stands behind a dark pillar.
/// </summary>
internal static class WorldSigns
{
    public static void Build()
    {
        Stage();
        Sign("Near", new Vector3(-1.2f, 2.2f, 0f), "#6BCB77");
        Sign("Far", new Vector3(1.5f, 2.5f, 4f), "#9B5DE5");
        Sign("Behind", new Vector3(-1.6f, 1.2f, 5.5f), "#FFD93D");
        // Unlit, so it shows its own colour exactly wherever it hides the sign.
        var pillar = Part(PillarName, MeshFactory.Cube(new Vector3(0.6f, 4f, 0.6f)), PillarColour, new Vector3(-0.9f, 2f, 2.2f));
        pillar.GetComponent<MeshRenderer>()!.sharedMaterial!.lit = false;
    }

    /// <summary>The pillar in front of the third sign, and its colour.</summary>
    public const string PillarName = "Pillar";

    public const string PillarColour = "#3A2C4F";

    static void Stage()
    {
        Part("Floor", MeshFactory.Cube(new Vector3(8f, 0.2f, 14f)), "#DDF6EE", new Vector3(0f, -0.1f, 1f));
        Part("Wall", MeshFactory.Cube(new Vector3(8f, 3f, 0.3f)), "#FFE0EC", new Vector3(0f, 1.5f, 7f));
        Part("Crate", MeshFactory.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.15f), "#FF9F43", new Vector3(-1.5f, 0.6f, 2.5f));
        Part("Crate", MeshFactory.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.15f), "#4D96FF", new Vector3(1.8f, 0.6f, -1.5f));
        var sun = new GameObject("Sun");
        sun.transform.rotation = EulerAngles.LookRotation(new Vector3(0.45f, -1f, 0.25f), Vector3.UnitY);
        sun.AddComponent<Light>().intensity = 0.6f;
        RenderSettings.ambientLight = new Color(0.55f, 0.55f, 0.65f);
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 8f, -9f);
        eye.transform.LookAt(new Vector3(0f, 0.5f, 1.5f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.backgroundColor = Color.FromHex("#ECE4FF");
    }

    static GameObject Part(string name, Mesh mesh, string colour, Vector3 position)
    {
        var part = new GameObject(name);
        part.transform.position = position;
        part.AddComponent<MeshFilter>().mesh = mesh;
        part.AddComponent<MeshRenderer>().sharedMaterial = new Material(name, Color.FromHex(colour));
        return part;
    }

    static void Sign(string name, Vector3 position, string colour)
    {
        var go = new GameObject("Sign " + name, typeof(RectTransform));
        go.transform.position = position;
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        go.transform.rotation = Camera.main!.transform.rotation;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(260f, 110f);
        var plate = go.AddComponent<Image>();
        plate.color = Color.FromHex(colour);
        plate.cornerRadius = 30f;
        var labelObject = new GameObject("lb_" + name.ToLowerInvariant(), typeof(RectTransform));
        labelObject.transform.SetParent(go.transform, false);
        // Inside the plate's rounded corners, so only the plate and the letters lie in the label's rectangle.
        var labelRect = labelObject.GetComponent<RectTransform>()!;
        labelRect.StretchToParent();
        labelRect.offsetMin = new Vector2(30f, 22f);
        labelRect.offsetMax = new Vector2(-30f, -22f);
        var label = labelObject.AddComponent<Text>();
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.text = name + " Lv.12";
        label.fontSize = 44;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
    }
}

using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

/// <summary>
/// Three cubes of one mesh and one white unlit material on black, each renderer with its own
/// tint: red, green faded to half, blue. Drawn right, the first and last are one instanced batch
/// in two colours and the middle one is blended over the background.
/// </summary>
static class TintScene
{
    static readonly Vector3[] places = [new(-1.3f, 0f, 0f), new(0f, 0f, 0f), new(1.3f, 0f, 0f)];
    static readonly Color[] tints = [new(1f, 0f, 0f), new(0f, 1f, 0f, 0.5f), new(0f, 0f, 1f)];

    public static void Build()
    {
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 0f, -10f);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.backgroundColor = Color.black;
        var cube = MeshFactory.Cube(new Vector3(0.9f, 0.9f, 0.9f));
        var white = new Material("Tinted", Color.white) { lit = false };
        for (var i = 0; i < places.Length; i++)
        {
            var obj = new GameObject("Cube" + i);
            obj.transform.position = places[i];
            obj.AddComponent<MeshFilter>().sharedMesh = cube;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = white;
            renderer.color = tints[i];
        }
    }

    /// <summary>Where the cubes' centres are on screen, for the test to look at.</summary>
    public static string Describe()
    {
        var camera = Camera.main!;
        var text = "tinted cubes at";
        foreach (var place in places)
        {
            var at = camera.WorldToScreenPoint(place);
            text += string.Create(CultureInfo.InvariantCulture, $" {at.X:F0},{at.Y:F0}");
        }
        return text + string.Create(CultureInfo.InvariantCulture, $" of {camera.pixelWidth}x{camera.pixelHeight}");
    }
}

using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

/// <summary>Small helpers the factory builders share: empty nodes, drawn parts and one material per look.</summary>
public static class SceneKit
{
    // One material per look, so every part of a look is drawn in one instanced batch.
    [Engine.Runtime.ProcessWide("materials made from constants, the same every boot")]
    static readonly Dictionary<(string Name, Color Color, float Smoothness), Material> looks = [];

    /// <summary>The shared lit material of a colour and gloss.</summary>
    public static Material Look(string name, Color color, float smoothness = 0.3f)
    {
        if (looks.TryGetValue((name, color, smoothness), out var found))
            return found;
        var material = new Material(name, color) { smoothness = smoothness };
        looks.Add((name, color, smoothness), material);
        return material;
    }

    /// <summary>The shared lit material of a colour given in hex.</summary>
    public static Material Look(string name, string hex, float smoothness = 0.3f) => Look(name, Color.FromHex(hex), smoothness);

    /// <summary>An empty node under a parent.</summary>
    public static GameObject Node(string name, Transform? parent, Vector3 position)
    {
        var node = new GameObject(name);
        if (parent != null)
            node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        return node;
    }

    /// <summary>A drawn part: a mesh with a material under a parent.</summary>
    public static GameObject Part(string name, Mesh mesh, Material material, Transform parent, Vector3 position, Vector3 euler = default, bool castShadows = true)
    {
        var part = Node(name, parent, position);
        part.transform.localEulerAngles = euler;
        part.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.castShadows = castShadows;
        return part;
    }

    /// <summary>A colour made darker (factor below 1) or lighter towards white (factor above 1).</summary>
    public static Color Shade(Color color, float factor) => factor <= 1f
        ? new Color(color.r * factor, color.g * factor, color.b * factor, color.a)
        : Color.Lerp(color, Color.white, Math.Min(1f, factor - 1f));
}

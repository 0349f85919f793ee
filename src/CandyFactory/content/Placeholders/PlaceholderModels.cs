using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

/// <summary>Stand-in 3D models: a tinted bar for a candy, a tinted block for a pack, a grey slab for a factory.</summary>
public static class PlaceholderModels
{
    /// <summary>The tint of the n-th candy or pack (1 on), cycling through six candy colours.</summary>
    public static Color Tint(int n) => Color.FromHex(((((n - 1) % 6) + 6) % 6) switch
    {
        0 => "#E8475F",
        1 => "#FF9F43",
        2 => "#FFD93D",
        3 => "#6BCB77",
        4 => "#4FC3F7",
        _ => "#9B5DE5",
    });

    /// <summary>A candy bar: one unit long, a fifth of that across.</summary>
    public static GameObject Candy(Color tint) => Block("Candy", new Vector3(1f, 0.2f, 0.2f), tint);

    /// <summary>A pack: a block a third of a unit wide.</summary>
    public static GameObject Pack(Color tint) => Block("Pack", new Vector3(0.35f, 0.25f, 0.35f), tint);

    /// <summary>A factory: a grey floor slab where its lines would stand.</summary>
    public static GameObject Factory(string name) => Block(name, new Vector3(6f, 0.2f, 6f), Color.FromHex("#B0B7C3"));

    static GameObject Block(string name, Vector3 size, Color tint)
    {
        var root = new GameObject(name);
        root.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Cube(size);
        root.AddComponent<MeshRenderer>().sharedMaterial = new Material(name, tint);
        return root;
    }
}

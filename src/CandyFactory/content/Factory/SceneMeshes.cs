using System.Numerics;
using Engine.Rendering;

/// <summary>
/// The meshes every factory shares. Parts repeated hundreds of times (packs, rollers, slats,
/// box parts) are low-poly; each mesh exists once, so the renderer draws them instanced.
/// </summary>
public static class SceneMeshes
{
    /// <summary>The bar's cross-section.</summary>
    public static readonly Vector2 BarSection = new(0.56f, 0.46f);

    /// <summary>A bar as long as a whole bar at z-scale 1, along +z from its origin; the line scales it in z.</summary>
    public static readonly Mesh Bar = Shifted(Rounded(new Vector3(BarSection.X, BarSection.Y, CandyComponent.width), 0.12f, 2), new Vector3(0f, 0f, CandyComponent.width / 2f));

    /// <summary>A stripe along the bar.</summary>
    public static readonly Mesh BarStripe = Shifted(MeshFactory.Cube(new Vector3(0.1f, BarSection.Y + 0.02f, CandyComponent.width)), new Vector3(0f, 0f, CandyComponent.width / 2f));

    /// <summary>A pack's wrapped body.</summary>
    public static readonly Mesh Pack = Rounded(new Vector3(0.58f, 0.3f, 0.5f), 0.1f, 1);

    /// <summary>A pack's label band.</summary>
    public static readonly Mesh PackLabel = MeshFactory.Cube(new Vector3(0.6f, 0.31f, 0.22f));

    /// <summary>A pack's crimped wrapper end.</summary>
    public static readonly Mesh PackCrimp = MeshFactory.Cube(new Vector3(0.5f, 0.06f, 0.12f));

    /// <summary>A roller under a belt, axis along x before turning.</summary>
    public static readonly Mesh Roller = MeshFactory.Cylinder(0.09f, 1f, 8);

    /// <summary>A belt slat.</summary>
    public static readonly Mesh Slat = MeshFactory.Cube(new Vector3(1f, 0.04f, 0.16f));

    /// <summary>A unit block for floors, belts, walls and rails, scaled per use through its own mesh.</summary>
    public static Mesh Block(Vector3 size, float radius = 0.06f) => Rounded(size, radius, 1);

    /// <summary>The box's floor, walls and lid.</summary>
    public static readonly Mesh BoxFloor = MeshFactory.Cube(new Vector3(4.4f, 0.08f, 2.36f));

    /// <summary>A long box wall.</summary>
    public static readonly Mesh BoxSideLong = MeshFactory.Cube(new Vector3(4.4f, 0.62f, 0.08f));

    /// <summary>A short box wall.</summary>
    public static readonly Mesh BoxSideShort = MeshFactory.Cube(new Vector3(0.08f, 0.62f, 2.36f));

    /// <summary>The box lid.</summary>
    public static readonly Mesh BoxLid = Rounded(new Vector3(4.5f, 0.1f, 2.46f), 0.04f, 1);

    /// <summary>A strip of tape across the lid.</summary>
    public static readonly Mesh BoxTape = MeshFactory.Cube(new Vector3(0.5f, 0.11f, 2.48f));

    /// <summary>A turntable knife, a flat blade along +x from its root.</summary>
    public static readonly Mesh TurntableKnife = Shifted(Rounded(new Vector3(0.95f, 0.2f, 0.12f), 0.04f, 1), new Vector3(0.475f, 0f, 0f));

    /// <summary>A chopper blade.</summary>
    public static readonly Mesh ChopperBlade = Rounded(new Vector3(0.9f, 0.6f, 0.2f), 0.05f, 1);

    // Rounded boxes with their rim points shared by the faces that meet there: about 40 % fewer vertices to shade.
    static Mesh Rounded(Vector3 size, float radius, int segments) => MeshWelding.Weld(MeshFactory.RoundedBox(size, radius, segments));

    /// <summary>A disc facing +y.</summary>
    public static readonly Mesh Disc = MeshFactory.Cylinder(0.5f, 0.16f, 16);

    /// <summary>A thin post along y.</summary>
    public static readonly Mesh Post = MeshFactory.Cylinder(0.08f, 1f, 8);

    /// <summary>A ball for eyes, gumdrops and lollipop tops.</summary>
    public static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 12, 8);

    /// <summary>A creature's body.</summary>
    public static readonly Mesh CreatureBody = MeshFactory.Capsule(0.32f, 1f, 12, 8);

    /// <summary>A cone for hats, ears and gumdrops.</summary>
    public static readonly Mesh Cone = MeshFactory.Cone(0.5f, 1f, 12);

    static Mesh Shifted(Mesh mesh, Vector3 offset)
    {
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] += offset;
        mesh.vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }
}

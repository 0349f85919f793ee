using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials, while
/// enabled and its object active. Each material draws the whole mesh (meshes have no sub-meshes),
/// so a second material is a second pass over the same triangles.
/// </summary>
public sealed class MeshRenderer : Component
{
    static readonly List<MeshRenderer> enabledRenderers = [];
    Material[] materialArray = [];
    MeshFilter? filter;

    /// <summary>The enabled renderers on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> allRenderers => enabledRenderers;

    /// <summary>The materials (shared with every renderer they are given to).</summary>
    public Material[] sharedMaterials
    {
        get => materialArray;
        set => materialArray = value ?? [];
    }

    /// <summary>The same materials (no copies are made).</summary>
    public Material[] materials
    {
        get => materialArray;
        set => sharedMaterials = value;
    }

    /// <summary>The first material, or null; setting it replaces the first one (or adds it).</summary>
    public Material? sharedMaterial
    {
        get => materialArray.Length > 0 ? materialArray[0] : null;
        set
        {
            if (value == null)
                materialArray = [];
            else if (materialArray.Length == 0)
                materialArray = [value];
            else
                materialArray[0] = value;
        }
    }

    /// <summary>The first material, as <see cref="sharedMaterial"/>.</summary>
    public Material? material
    {
        get => sharedMaterial;
        set => sharedMaterial = value;
    }

    /// <summary>Whether shadow projectors see this object as a caster.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>Whether shadow projectors darken this object.</summary>
    public bool receiveShadows { get; set; } = true;

    /// <summary>The mesh drawn: that of the mesh filter on the same object, if any.</summary>
    public Mesh? mesh
    {
        get
        {
            if (filter == null || filter.IsDestroyed)
                filter = GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    /// <summary>The mesh's bounds moved into world space (a box around the turned box).</summary>
    public Bounds bounds
    {
        get
        {
            var local = mesh?.bounds ?? default;
            var m = transform.localToWorldMatrix;
            var centre = System.Numerics.Vector3.Transform(local.center, m);
            var e = local.extents;
            var world = new System.Numerics.Vector3(
                MathF.Abs(m.M11 * e.X) + MathF.Abs(m.M21 * e.Y) + MathF.Abs(m.M31 * e.Z),
                MathF.Abs(m.M12 * e.X) + MathF.Abs(m.M22 * e.Y) + MathF.Abs(m.M32 * e.Z),
                MathF.Abs(m.M13 * e.X) + MathF.Abs(m.M23 * e.Y) + MathF.Abs(m.M33 * e.Z));
            return new Bounds(centre, world * 2f);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => enabledRenderers.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => enabledRenderers.Remove(this);
}

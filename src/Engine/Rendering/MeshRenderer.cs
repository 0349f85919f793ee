using Engine.Scene;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials, while
/// enabled and its object active. Each material draws the whole mesh (meshes have no sub-meshes),
/// so a second material is a second pass over the same triangles. Its own <see cref="color"/>
/// tints and fades this renderer alone, so renderers that share a material still draw in one
/// batch; a faded one is drawn with the see-through ones.
/// </summary>
public sealed class MeshRenderer : Component, IFadeTarget, IColorTarget
{
    static readonly List<MeshRenderer> enabledRenderers = [];
    Material[] materialArray = [];
    Color tint = Color.white;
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

    /// <summary>
    /// This renderer's tint, multiplied with each material's colour (white leaves them as they
    /// are); its alpha fades the renderer, drawing it see-through below 1 and not at all at 0.
    /// Channels are kept within 0 and 1; a channel that is not a number leaves the colour as it was.
    /// </summary>
    public Color color
    {
        get => tint;
        set
        {
            if (float.IsFinite(value.r) && float.IsFinite(value.g) && float.IsFinite(value.b) && float.IsFinite(value.a))
                tint = new Color(Math.Clamp(value.r, 0f, 1f), Math.Clamp(value.g, 0f, 1f), Math.Clamp(value.b, 0f, 1f), Math.Clamp(value.a, 0f, 1f));
        }
    }

    /// <summary>The alpha of <see cref="color"/>: 1 opaque, 0 not drawn.</summary>
    public float alpha
    {
        get => tint.a;
        set => color = tint.WithAlpha(value);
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

    /// <summary>
    /// The colour one material draws with on this renderer: the material's colour times the tint.
    /// An opaque material's own alpha is not used, so only the tint fades it.
    /// </summary>
    internal Color DrawColor(Material material)
    {
        var c = material.color;
        var materialAlpha = material.transparent ? c.a : 1f;
        return new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, materialAlpha * tint.a);
    }

    /// <summary>Whether this renderer draws a material blended, after the opaque ones: a see-through material or a faded tint.</summary>
    internal bool DrawsSeeThrough(Material material) => material.transparent || tint.a < 1f;

    /// <inheritdoc />
    protected internal override void OnEnable() => enabledRenderers.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => enabledRenderers.Remove(this);
}

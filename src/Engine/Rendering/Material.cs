namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional texture, lit by the scene's light or flat, opaque or
/// see-through. Renderers share materials; renderers with the same mesh and material are drawn in
/// one batch, so share a material instead of copying it when the look is the same; to tint or
/// fade one renderer, set its <see cref="MeshRenderer.color"/> instead of changing the shared material.
/// </summary>
public sealed class Material
{
    /// <summary>Queue of opaque materials unless set otherwise.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Queue of transparent materials unless set otherwise.</summary>
    public const int TransparentQueue = 3000;

    int? queue;
    float smoothnessValue = 0.3f;

    /// <summary>A white lit opaque material.</summary>
    public Material(string name = "Material") => this.name = name;

    /// <summary>A lit opaque material of a colour.</summary>
    public Material(string name, Color color) : this(name) => this.color = color;

    /// <summary>A name for logs.</summary>
    public string name { get; set; }

    /// <summary>The surface colour (alpha is used when <see cref="transparent"/>).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>An image file or a registered picture name drawn on the surface, multiplied with the colour; null for none.</summary>
    public string? texturePath { get; set; }

    /// <summary>Whether the scene's light and ambient shade the surface; false draws the flat colour.</summary>
    public bool lit { get; set; } = true;

    /// <summary>Whether the surface is blended by its alpha (drawn after every opaque one, far to near).</summary>
    public bool transparent { get; set; }

    /// <summary>How glossy the surface looks, 0 (matte) to 1 (a sharp highlight).</summary>
    public float smoothness
    {
        get => smoothnessValue;
        set => smoothnessValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : smoothnessValue;
    }

    /// <summary>Drawing order among materials: lower first; 2000 for opaque and 3000 for transparent unless set.</summary>
    public int renderQueue
    {
        get => queue ?? (transparent ? TransparentQueue : GeometryQueue);
        set => queue = value;
    }

    /// <summary>A copy to change without touching the renderers that share this one.</summary>
    public Material Clone() => new(name)
    {
        color = color,
        texturePath = texturePath,
        lit = lit,
        transparent = transparent,
        smoothnessValue = smoothnessValue,
        queue = queue,
    };

    /// <inheritdoc />
    public override string ToString() => name;
}

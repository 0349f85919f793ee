using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Soft contact shadows: the caster layers, seen along the object's forward axis through an
/// orthographic box, are drawn into a mask, blurred, and laid onto the receivers below them as a
/// tinted darkening. Surfaces above a caster's underside (the caster's own top, say) are left
/// alone, and the shadow fades with the distance below the caster. Receivers are every renderer
/// that receives shadows and is not on an ignored layer. The backend uses the first enabled one.
/// When <see cref="shadowTexture"/> is set, the mask is whatever a camera with the
/// <see cref="ShadowCasterShader"/> replacement draws into that texture; otherwise the backend
/// draws the mask itself.
/// </summary>
public sealed class Projector : Component
{
    /// <summary>The replacement shader name that makes a camera draw a shadow mask.</summary>
    public const string ShadowCasterShader = "ProjectorShadow/ShadowCaster";

    static readonly List<Projector> enabledProjectors = [];

    /// <summary>The enabled projectors, in the order they were enabled.</summary>
    public static IReadOnlyList<Projector> allProjectors => enabledProjectors;

    /// <summary>The projector the backend draws: the first enabled one, or null.</summary>
    public static Projector? main => enabledProjectors.Count > 0 ? enabledProjectors[0] : null;

    /// <summary>Half the height of the projected box, world units.</summary>
    public float orthographicSize { get; set; } = 10f;

    /// <summary>Width over height of the projected box.</summary>
    public float aspectRatio { get; set; } = 1f;

    /// <summary>Start of the projected box along the forward axis.</summary>
    public float nearClipPlane { get; set; } = 0.1f;

    /// <summary>End of the projected box along the forward axis.</summary>
    public float farClipPlane { get; set; } = 50f;

    /// <summary>Layers whose renderers cast shadows.</summary>
    public int casterLayers { get; set; } = LayerMask.Everything;

    /// <summary>Layers that receive no shadow.</summary>
    public int ignoreLayers { get; set; } = LayerMask.Nothing;

    /// <summary>How dark the shadow is, 0 (none) to 1 (the full shadow colour).</summary>
    public float strength { get; set; } = 0.55f;

    /// <summary>The colour a full-strength shadow multiplies with (a cool tint rather than grey).</summary>
    public Color shadowColor { get; set; } = new(0.42f, 0.38f, 0.55f);

    /// <summary>Blur radius in world units: how soft the shadow's edge is.</summary>
    public float softness { get; set; } = 0.3f;

    /// <summary>Distance below a caster's underside over which its shadow fades out, world units.</summary>
    public float fadeDistance { get; set; } = 2.5f;

    /// <summary>Side of the mask the backend draws, in pixels.</summary>
    public int textureSize { get; set; } = 512;

    /// <summary>A mask drawn by a shadow-caster camera, or null for the backend's own.</summary>
    public RenderTexture? shadowTexture { get; set; }

    /// <summary>World to view space of the projector.</summary>
    public Matrix4x4 worldToProjectorMatrix => CameraMath.ViewMatrix(transform.position, transform.rotation);

    /// <summary>The projector's orthographic projection.</summary>
    public Matrix4x4 projectionMatrix => CameraMath.Orthographic(orthographicSize, aspectRatio, nearClipPlane, farClipPlane);

    /// <summary>Where a world point falls on the mask: x and y from 0 to 1, z the depth from 0 (near) to 1 (far).</summary>
    public Vector3 WorldToMaskPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), worldToProjectorMatrix * projectionMatrix);
        return new Vector3(clip.X * 0.5f + 0.5f, clip.Y * 0.5f + 0.5f, clip.Z * 0.5f + 0.5f);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => enabledProjectors.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => enabledProjectors.Remove(this);
}

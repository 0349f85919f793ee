using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// A directional light (a sun): it shines along its object's forward (+z) axis with a colour and
/// an intensity. The backend lights the scene with the first enabled light.
/// </summary>
public sealed class Light : Component
{
    static readonly List<Light> enabledLights = [];

    /// <summary>The enabled lights, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> allLights => enabledLights;

    /// <summary>The light that shades the scene: the first enabled one, or null.</summary>
    public static Light? main => enabledLights.Count > 0 ? enabledLights[0] : null;

    /// <summary>The light's colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Brightness multiplier.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>The unit direction the light travels in world space (its object's forward).</summary>
    public Vector3 direction => transform.forward;

    /// <inheritdoc />
    protected internal override void OnEnable() => enabledLights.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => enabledLights.Remove(this);
}

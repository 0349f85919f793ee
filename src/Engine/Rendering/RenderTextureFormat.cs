namespace Engine.Rendering;

/// <summary>The pixel layout a render texture asks for.</summary>
public enum RenderTextureFormat
{
    /// <summary>8-bit red, green, blue and alpha.</summary>
    ARGB32 = 0,

    /// <summary>One 8-bit channel (a shadow mask, for instance).</summary>
    R8 = 1,
}

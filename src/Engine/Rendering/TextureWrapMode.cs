namespace Engine.Rendering;

/// <summary>What a texture shows outside 0 to 1.</summary>
public enum TextureWrapMode
{
    /// <summary>The edge pixels stretch outwards.</summary>
    Clamp = 0,

    /// <summary>The texture tiles.</summary>
    Repeat = 1,
}

namespace Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>The nearest pixel.</summary>
    Point = 0,

    /// <summary>A blend of the four nearest pixels.</summary>
    Bilinear = 1,
}

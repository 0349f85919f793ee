using Raylib_cs;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Where the canvas drawer gets an image's picture: a texture and the part of it that holds the
/// sprite (pixels, top-left origin). The painted pictures supply it; an image whose sprite is
/// unknown is drawn as a flat rounded rectangle in its own colour.
/// </summary>
public interface ISpriteSource
{
    /// <summary>The texture and source rectangle of a sprite path; false when the picture is unknown.</summary>
    bool TryGet(string path, out Texture2D texture, out Rectangle source);
}

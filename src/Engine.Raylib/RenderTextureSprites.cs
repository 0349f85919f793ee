using Engine.Raylib.Canvas;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Lets a canvas image show what a camera draws into a render texture: the texture is given a
/// sprite path, here or by game code through <see cref="RenderTextureImages"/>, and an image with
/// that sprite shows the camera's latest picture the right way up. Every other path is asked of
/// the sprite source it wraps (the painted pictures).
/// </summary>
public sealed class RenderTextureSprites(GpuTextures textures, ISpriteSource? fallback = null) : ISpriteSource
{
    /// <summary>The usual beginning of a render texture's sprite path.</summary>
    public const string PathPrefix = RenderTextureImages.PathPrefix;

    readonly Dictionary<string, RenderTexture> shown = new(StringComparer.Ordinal);

    /// <summary>The source asked for every path that is not a render texture's.</summary>
    public ISpriteSource? Fallback { get; set; } = fallback;

    /// <summary>Shows a render texture under a sprite path (replacing what that path showed).</summary>
    public void Show(string path, RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(path);
        shown[path] = texture ?? throw new ArgumentNullException(nameof(texture));
    }

    /// <summary>
    /// Makes a drawer's images show a render texture under a sprite path, wrapping the drawer's
    /// sprite source in render-texture sprites the first time (the painted pictures stay its fallback).
    /// </summary>
    public static RenderTextureSprites ShowOn(CanvasDrawer drawer, RaylibHost host, string path, RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        ArgumentNullException.ThrowIfNull(host);
        var sprites = drawer.Sprites as RenderTextureSprites ?? new RenderTextureSprites(host.Textures, drawer.Sprites);
        sprites.Show(path, texture);
        drawer.Sprites = sprites;
        return sprites;
    }

    /// <summary>Stops showing whatever the path showed.</summary>
    public void Forget(string path) => shown.Remove(path);

    /// <inheritdoc />
    public bool TryGet(string path, out Texture2D texture, out Rectangle source)
    {
        if (shown.TryGetValue(path, out var renderTexture) || RenderTextureImages.TryGet(path, out renderTexture))
        {
            texture = default;
            source = default;
            if (!textures.TryGetTarget(renderTexture, out var target))
                return false;
            texture = target.Texture;
            // Stored bottom row first: a negative height reads it upside down, which is upright.
            source = new Rectangle(0f, texture.Height, texture.Width, -texture.Height);
            return true;
        }
        // A render texture's path that shows nothing (forgotten, released) is no picture either.
        if (Fallback != null && !path.StartsWith(PathPrefix, StringComparison.Ordinal))
            return Fallback.TryGet(path, out texture, out source);
        texture = default;
        source = default;
        return false;
    }
}

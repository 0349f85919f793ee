using System.Diagnostics.CodeAnalysis;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lets game code put what a camera draws into a render texture on a window image, without the
/// backend: the texture is shown under a sprite path ("RenderTexture/" + a name) and an image with
/// that sprite shows the camera's latest picture, the right way up, in the window. The sprite's
/// native size is the texture's size in pixels when shown. A released texture draws as the image's flat colour.
/// </summary>
public static class RenderTextureImages
{
    /// <summary>The beginning of every render texture's sprite path.</summary>
    public const string PathPrefix = "RenderTexture/";

    static readonly Dictionary<string, RenderTexture> shown = new(StringComparer.Ordinal);

    /// <summary>Number of sprite paths that show a render texture.</summary>
    public static int Count => shown.Count;

    /// <summary>The sprite path a name shows under.</summary>
    public static string PathOf(string name) => PathPrefix + name;

    /// <summary>
    /// Shows the texture under <see cref="PathPrefix"/> + name (replacing what that name showed) and
    /// returns the sprite to give to images.
    /// </summary>
    public static SpriteRef Show(string name, RenderTexture texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(texture);
        var path = PathOf(name);
        shown[path] = texture;
        SpriteSizes.Register(path, new System.Numerics.Vector2(texture.width, texture.height));
        return new SpriteRef(path);
    }

    /// <summary>Shows the texture on an image under a name: sets the image's sprite.</summary>
    public static void ShowOn(Image image, string name, RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.sprite = Show(name, texture);
    }

    /// <summary>Stops showing whatever the name showed; images keeping its sprite draw their flat colour.</summary>
    public static void Forget(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        shown.Remove(PathOf(name));
    }

    /// <summary>The live render texture a sprite path shows; false for other paths and released textures.</summary>
    public static bool TryGet(string? path, [NotNullWhen(true)] out RenderTexture? texture)
    {
        texture = null;
        if (path == null || !path.StartsWith(PathPrefix, StringComparison.Ordinal))
            return false;
        return shown.TryGetValue(path, out texture) && !texture.IsReleased;
    }

    /// <summary>Forgets every shown texture (a cold engine).</summary>
    public static void Clear() => shown.Clear();
}

using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Natural sizes of pictures, by sprite path, for <see cref="Image.SetNativeSize"/>. The backend
/// registers each picture when it paints or loads it; an unknown path gets <see cref="DefaultSize"/>.
/// </summary>
public static class SpriteSizes
{
    [ProcessWide("native sizes come with the picture descriptions, the same every boot")]
    static readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);

    /// <summary>The size of a picture nobody registered.</summary>
    public static readonly Vector2 DefaultSize = new(100f, 100f);

    /// <summary>Number of registered pictures.</summary>
    public static int Count => sizes.Count;

    /// <summary>Records a picture's size in pixels; a non-positive or broken size is refused.</summary>
    public static bool Register(string path, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!(size.X > 0f) || !(size.Y > 0f) || !float.IsFinite(size.X) || !float.IsFinite(size.Y))
            return false;
        sizes[path] = size;
        return true;
    }

    /// <summary>The registered size of a picture.</summary>
    public static bool TryGet(string? path, out Vector2 size)
    {
        if (path != null && sizes.TryGetValue(path, out size))
            return true;
        size = DefaultSize;
        return false;
    }

    /// <summary>The registered size, or <see cref="DefaultSize"/>.</summary>
    public static Vector2 Get(string? path) => TryGet(path, out var size) ? size : DefaultSize;

    /// <summary>Forgets every size (tests, a reload of the pictures).</summary>
    public static void Clear() => sizes.Clear();
}

using System.Numerics;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Pictures;

/// <summary>
/// The pictures painted in code, by sprite path. The game registers its descriptions at
/// start-up; a backend paints one the first time it is shown (<see cref="Paint"/>). Registering
/// also records the picture's size in <see cref="SpriteSizes"/>, so native sizes are known
/// before anything is painted, and headless as well.
/// </summary>
public static class PictureLibrary
{
    [ProcessWide("picture descriptions are content, the same every boot")]
    static readonly Dictionary<string, PictureDescription> pictures = new(StringComparer.Ordinal);

    /// <summary>The largest side a picture may have, in design units.</summary>
    public const int MaxSide = 2048;

    /// <summary>Number of registered pictures.</summary>
    public static int Count => pictures.Count;

    /// <summary>Every registered sprite path, in no particular order.</summary>
    public static IEnumerable<string> Paths => pictures.Keys;

    /// <summary>Registers (or replaces) a picture that simply scales.</summary>
    public static bool Register(string path, int width, int height, Action<PictureCanvas> paint) =>
        Register(path, width, height, PictureBorder.None, paint);

    /// <summary>
    /// Registers (or replaces) a picture. An empty path or a size outside 1 to
    /// <see cref="MaxSide"/> is refused with a warning, and false.
    /// </summary>
    public static bool Register(string path, int width, int height, PictureBorder border, Action<PictureCanvas> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (string.IsNullOrEmpty(path) || width < 1 || height < 1 || width > MaxSide || height > MaxSide)
        {
            EngineLog.Warning("The picture \"" + path + "\" of " + width + " x " + height + " was not registered: a picture needs a path and a size from 1 to " + MaxSide + ".");
            return false;
        }
        pictures[path] = new PictureDescription(path, width, height, border, paint);
        SpriteSizes.Register(path, new Vector2(width, height));
        return true;
    }

    /// <summary>The description of a sprite path.</summary>
    public static bool TryGet(string? path, out PictureDescription description)
    {
        if (path != null && pictures.TryGetValue(path, out var found))
        {
            description = found;
            return true;
        }
        description = null!;
        return false;
    }

    /// <summary>Whether a sprite path has a picture.</summary>
    public static bool Contains(string? path) => path != null && pictures.ContainsKey(path);

    /// <summary>
    /// Paints a picture at <paramref name="scale"/> pixels per design unit; null for an unknown
    /// path or a description that fails (the failure is logged once per call, and the caller
    /// shows its fallback).
    /// </summary>
    public static PixelBuffer? Paint(string path, float scale = 1f)
    {
        if (!TryGet(path, out var description))
            return null;
        return Paint(description, scale);
    }

    /// <summary>Paints a description at <paramref name="scale"/> pixels per design unit; null when it fails.</summary>
    public static PixelBuffer? Paint(PictureDescription description, float scale = 1f)
    {
        var buffer = TryPaint(description, scale, out var fault);
        if (buffer == null)
            EngineLog.Error("The picture \"" + description.Path + "\" could not be painted: " + fault);
        return buffer;
    }

    /// <summary>
    /// Paints a description like <see cref="Paint(PictureDescription, float)"/> but logs nothing:
    /// null with the reason when it fails. Safe on any thread, one description per call.
    /// </summary>
    public static PixelBuffer? TryPaint(PictureDescription description, float scale, out string? fault)
    {
        ArgumentNullException.ThrowIfNull(description);
        if (!(scale > 0f) || !float.IsFinite(scale))
            scale = 1f;
        var width = Math.Max(1, (int)MathF.Round(description.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(description.Height * scale));
        var buffer = new PixelBuffer(width, height);
        fault = null;
        try
        {
            description.Paint(new PictureCanvas(buffer, scale));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            fault = e.Message;
            return null;
        }
        return buffer;
    }

    /// <summary>Forgets every picture (tests, a reload); the sizes stay in <see cref="SpriteSizes"/>.</summary>
    public static void Clear() => pictures.Clear();
}

using System.Numerics;
using Engine.Diagnostics;
using Engine.Pictures;
using Engine.Raylib.Canvas;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Pictures;

/// <summary>
/// The sprites of the canvases, painted from <see cref="PictureLibrary"/> the first time each is
/// asked for, uploaded as a mipmapped texture and kept. They may also be painted ahead on worker
/// threads (<see cref="PaintInBackground"/>) and uploaded a few per frame; one asked for before
/// its turn is painted there and then, so no picture ever shows blank. A path nobody describes (or
/// whose painting fails) is reported once and answered "unknown" from then on, so the drawer shows
/// its flat fallback. Must be used on the window's thread, after the window is open.
/// </summary>
public sealed class PictureTextures : ISpriteSource, ISpriteBorders, IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    PaintingAhead? ahead;

    /// <summary>Textures painted at <paramref name="scale"/> pixels per design unit (2 for crisp pictures on large windows).</summary>
    public PictureTextures(float scale = 1f) => Scale = scale > 0f && float.IsFinite(scale) ? Math.Min(scale, 4f) : 1f;

    /// <summary>
    /// Textures sharp for a window of <paramref name="windowHeight"/> pixels: pictures are designed
    /// at the 1334-high reference, so a taller window paints them larger (in half steps, 1 to 3)
    /// rather than stretching them.
    /// </summary>
    public static PictureTextures ForWindow(int windowHeight) =>
        new(Math.Clamp(MathF.Ceiling(windowHeight / 1334f * 2f) / 2f, 1f, 3f));

    /// <summary>Pixels per design unit of the painted textures.</summary>
    public float Scale { get; }

    /// <summary>Number of pictures painted and uploaded so far.</summary>
    public int Count => textures.Count;

    /// <inheritdoc />
    public bool TryGet(string path, out Texture2D texture, out Rectangle source)
    {
        if (textures.TryGetValue(path, out texture) || TryPaint(path, out texture))
        {
            source = new Rectangle(0f, 0f, texture.Width, texture.Height);
            return true;
        }
        source = default;
        return false;
    }

    /// <inheritdoc />
    public bool TryGetBorder(string path, out PictureBorder border)
    {
        border = PictureLibrary.TryGet(path, out var description) ? description.Border : PictureBorder.None;
        return !border.IsNone;
    }

    /// <summary>
    /// Starts painting every registered picture not painted yet on <paramref name="workers"/>
    /// threads; <see cref="UploadPainted"/> uploads the finished ones. The window's frames go on
    /// meanwhile: a picture asked for first is painted on the spot.
    /// </summary>
    public void PaintInBackground(int workers)
    {
        if (ahead != null)
            return;
        ahead = new PaintingAhead(Waiting(), Scale, workers);
    }

    /// <summary>Uploads up to <paramref name="most"/> of the pictures painted ahead that are ready; the number uploaded.</summary>
    public int UploadPainted(int most)
    {
        if (ahead == null || ahead.IsDone)
            return 0;
        var uploaded = 0;
        while (uploaded < most && ahead.TryTakeNext(out var description, out var painted))
        {
            if (Keep(description, painted))
                uploaded++;
        }
        return uploaded;
    }

    /// <summary>Paints and uploads every registered picture now (a loading screen's work), rather than on first use.</summary>
    public void PaintAll()
    {
        var waiting = new List<PictureDescription>();
        foreach (var description in Waiting())
        {
            // One a worker has painted ahead is only uploaded; the others are painted here.
            if (ahead != null && ahead.TryTake(description.Path, out var early))
                Keep(description, early);
            else
                waiting.Add(description);
        }
        // Painting is pure work on the processor and each picture has its own buffer, so the
        // pictures are painted side by side on every core; only the uploads need the window's thread.
        var painted = new PaintedPicture[waiting.Count];
        Parallel.For(0, waiting.Count, i => painted[i] = PaintedPicture.Of(waiting[i], Scale));
        for (var i = 0; i < painted.Length; i++)
            Keep(waiting[i], painted[i]);
    }

    List<PictureDescription> Waiting()
    {
        var waiting = new List<PictureDescription>();
        foreach (var path in PictureLibrary.Paths)
        {
            if (!textures.ContainsKey(path) && !unknown.Contains(path) && PictureLibrary.TryGet(path, out var description))
                waiting.Add(description);
        }
        return waiting;
    }

    bool TryPaint(string path, out Texture2D texture)
    {
        texture = default;
        if (unknown.Contains(path))
            return false;
        if (!PictureLibrary.TryGet(path, out var description))
        {
            unknown.Add(path);
            EngineLog.Warning("No picture is painted for the sprite \"" + path + "\": it is drawn as a flat shape.");
            return false;
        }
        var painted = ahead != null && ahead.TryTake(path, out var early) ? early : PaintedPicture.Of(description, Scale);
        return Keep(description, painted, out texture);
    }

    bool Keep(PictureDescription description, PaintedPicture painted) => Keep(description, painted, out _);

    bool Keep(PictureDescription description, PaintedPicture painted, out Texture2D texture)
    {
        texture = default;
        var path = description.Path;
        if (textures.ContainsKey(path) || unknown.Contains(path))
        {
            // Painted twice (asked for while a worker was on it): the first one stays.
            if (painted.IsPainted)
                RL.UnloadImage(painted.Image);
            return false;
        }
        if (!painted.IsPainted)
        {
            unknown.Add(path);
            EngineLog.Error("The picture \"" + path + "\" could not be painted: " + painted.Fault);
            return false;
        }
        texture = Upload(painted.Image);
        if (texture.Id == 0)
        {
            unknown.Add(path);
            EngineLog.Error("The picture \"" + path + "\" could not be uploaded as a texture.");
            return false;
        }
        textures[path] = texture;
        SpriteSizes.Register(path, new Vector2(description.Width, description.Height));
        return true;
    }

    // Uploads every level and frees the image. Pictures are mostly drawn smaller than painted:
    // the mipmaps keep them smooth rather than grainy.
    static Texture2D Upload(Raylib_cs.Image image)
    {
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (texture.Id == 0)
            return texture;
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        ahead?.Dispose();
        ahead = null;
        foreach (var texture in textures.Values)
            RL.UnloadTexture(texture);
        textures.Clear();
        unknown.Clear();
    }
}

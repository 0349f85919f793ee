namespace Engine.Raylib.Pictures;

/// <summary>
/// A window overlay that draws nothing: each frame it uploads a few of the pictures painted ahead,
/// so they are ready before they are first shown without one frame paying for all of them.
/// </summary>
public sealed class PictureUploads(PictureTextures pictures, int perFrame = PictureUploads.DefaultPerFrame) : IOverlayDrawer
{
    /// <summary>Pictures uploaded per frame unless told otherwise: a few milliseconds on a software renderer.</summary>
    public const int DefaultPerFrame = 4;

    /// <summary>Pictures uploaded per frame.</summary>
    public int PerFrame { get; } = Math.Max(1, perFrame);

    /// <inheritdoc />
    public void DrawOverlay(int width, int height) => pictures.UploadPainted(PerFrame);
}

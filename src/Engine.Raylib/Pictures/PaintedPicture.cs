using Engine.Pictures;

namespace Engine.Raylib.Pictures;

/// <summary>A picture painted into straight-alpha bytes, ready to upload, or the reason it could not be painted.</summary>
internal readonly record struct PaintedPicture(byte[]? Rgba, int Width, int Height, string? Fault)
{
    /// <summary>Paints one description; touches nothing shared, so it may run on any thread.</summary>
    public static PaintedPicture Of(PictureDescription description, float scale)
    {
        var pixels = PictureLibrary.TryPaint(description, scale, out var fault);
        return pixels == null ? new PaintedPicture(null, 0, 0, fault) : new PaintedPicture(pixels.ToRgba(), pixels.Width, pixels.Height, null);
    }
}

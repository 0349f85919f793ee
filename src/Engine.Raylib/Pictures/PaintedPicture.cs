using Engine.Pictures;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Pictures;

/// <summary>
/// A picture painted and reduced into its mipmap levels in raylib's memory, ready to upload, or
/// the reason it could not be painted. The upload owns the image and frees it.
/// </summary>
internal readonly record struct PaintedPicture(Image Image, string? Fault)
{
    /// <summary>Whether there is an image to upload.</summary>
    public bool IsPainted => Fault == null;

    /// <summary>
    /// Paints one description and makes its smaller levels on the processor (the software renderer
    /// would make them on the window's thread at upload); touches nothing shared, so it may run on
    /// any thread.
    /// </summary>
    public static unsafe PaintedPicture Of(PictureDescription description, float scale)
    {
        var pixels = PictureLibrary.TryPaint(description, scale, out var fault);
        if (pixels == null)
            return new PaintedPicture(default, fault ?? "it painted nothing");
        var rgba = pixels.ToRgba();
        fixed (byte* data = rgba)
        {
            var painted = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var image = RL.ImageCopy(painted);
            RL.ImageMipmaps(ref image);
            return new PaintedPicture(image, null);
        }
    }
}

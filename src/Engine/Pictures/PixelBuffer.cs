using System.Runtime.CompilerServices;
namespace Engine.Pictures;

/// <summary>
/// The pixels of a painted picture: premultiplied red, green, blue and opacity as floats, row
/// by row from the top-left. Floats keep many soft layers (shadows, glosses) free of banding
/// until the picture is turned into bytes once at the end.
/// </summary>
public sealed class PixelBuffer
{
    readonly float[] data;

    /// <summary>A transparent buffer; a negative size is taken as zero.</summary>
    public PixelBuffer(int width, int height)
    {
        Width = Math.Max(width, 0);
        Height = Math.Max(height, 0);
        data = new float[Width * Height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The colour of a pixel (not premultiplied); outside the buffer, transparent.</summary>
    public PictureColor GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return PictureColor.Transparent;
        var i = ((y * Width) + x) * 4;
        var a = data[i + 3];
        return a <= 0f ? PictureColor.Transparent : new PictureColor(data[i] / a, data[i + 1] / a, data[i + 2] / a, a);
    }

    /// <summary>Lays a colour over a pixel with a coverage from 0 to 1 (source over).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public void Blend(int x, int y, PictureColor color, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return;
        var alpha = Math.Clamp(color.A * coverage, 0f, 1f);
        if (alpha <= 0f)
            return;
        var i = ((y * Width) + x) * 4;
        var keep = 1f - alpha;
        data[i] = (color.R * alpha) + (data[i] * keep);
        data[i + 1] = (color.G * alpha) + (data[i + 1] * keep);
        data[i + 2] = (color.B * alpha) + (data[i + 2] * keep);
        data[i + 3] = alpha + (data[i + 3] * keep);
    }

    /// <summary>
    /// The picture as bytes, four per pixel (red, green, blue, opacity; not premultiplied), rows
    /// from the top. Fully transparent pixels take the colour of their painted neighbours, a few
    /// pixels deep, so a texture filtered or shrunk on the GPU shows no dark rim at its edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var p = 0; p < Width * Height; p++)
        {
            var i = p * 4;
            var a = data[i + 3];
            if (a <= 0f)
                continue;
            bytes[i] = ToByte(data[i] / a);
            bytes[i + 1] = ToByte(data[i + 1] / a);
            bytes[i + 2] = ToByte(data[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        EdgeBleed.Apply(bytes, Width, Height, passes: 4);
        return bytes;
    }

    static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}

/*
 * Paints small pixel buffers through the canvas and checks the bytes that come out, first as an
 * RGBA array and then as a PNG. The PNG is taken apart here without an image decoder:
 * ReadImageData joins and inflates the IDAT chunks, and Unfiltered drops the byte in front of each
 * row. What is left must equal the array given to the writer.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Pictures;

namespace Engine.Tests.Pictures;

public sealed class PixelOutputTests
{
    [Fact]
    public void Transparent_pixels_beside_paint_take_its_colour_but_stay_transparent()
    {
        var buffer = new PixelBuffer(8, 1);
        new PictureCanvas(buffer).Fill(Shape.Rect(0f, 0f, 2f, 1f), new PictureColor(1f, 0.5f, 0f));

        var rgba = buffer.ToRgba();

        Assert.Equal(new byte[] { 255, 128, 0, 255 }, rgba[4..8]);
        // Pixel 2 lies just right of the rectangle, which ends at x = 2. It carries the paint's
        // colour with alpha 0, so smoothing between neighbouring pixels does not pull in black.
        Assert.Equal(new byte[] { 255, 128, 0, 0 }, rgba[8..12]);
        // Far from any paint (more than the bleed depth) pixels stay untouched.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, rgba[28..32]);
    }

    [Fact]
    public void A_written_png_decodes_back_to_the_same_pixels()
    {
        var buffer = new PixelBuffer(5, 3);
        new PictureCanvas(buffer).Fill(Shape.Circle(2.5f, 1.5f, 2f), new PictureColor(0.2f, 0.6f, 1f, 0.8f));
        var rgba = buffer.ToRgba();
        using var stream = new MemoryStream();

        PngWriter.Write(stream, rgba, 5, 3);

        var png = stream.ToArray();
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // The 8-byte signature, the chunk length and the chunk type come first, so the width
        // starts at 16 and the height at 20, both big-endian.
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(rgba, Unfiltered(ReadImageData(png), 5, 3));
    }

    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused()
    {
        using var stream = new MemoryStream();

        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, new byte[10], 2, 2));
        // The empty array does match 0 x 0 pixels, so here it is the size itself that is refused.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, [], 0, 0));
    }

    static byte[] ReadImageData(byte[] png)
    {
        using var packed = new MemoryStream();
        var at = 8;
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (type == "IDAT")
                packed.Write(png, at + 8, length);
            // A chunk is its data plus 12 bytes: length, type and checksum, four each.
            at += 12 + length;
        }
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        using var plain = new MemoryStream();
        zlib.CopyTo(plain);
        return plain.ToArray();
    }

    static byte[] Unfiltered(byte[] rows, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // A row is one filter byte and then its pixels, 21 bytes for a width of 5. Only filter
            // 0 stores pixels as they are, so any other value must fail before the copy.
            Assert.Equal(0, rows[y * ((width * 4) + 1)]);
            Array.Copy(rows, (y * ((width * 4) + 1)) + 1, pixels, y * width * 4, width * 4);
        }
        return pixels;
    }
}

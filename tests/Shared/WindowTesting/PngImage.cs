/*
 * Decodes a PNG file into packed pixels so that tests can look at colours in a saved frame. Load
 * checks the signature, walks the chunks for the header and the compressed data, inflates that
 * data and passes it to Unfilter, which rebuilds the rows with Paeth's help. Other chunks are
 * skipped and checksums are not compared. The indexer and ColourSpread then work on the finished
 * array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace WindowTesting;

/// <summary>A small reader for the 8-bit RGB and RGBA PNG files the window backend writes.</summary>
sealed class PngImage
{
    static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels row by row from the top, as 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Only the combined index is bounds-checked, so x has to be kept below Width by the caller.
    /// </summary>
    public uint this[int x, int y] => Pixels[y * Width + x];

    /// <summary>
    /// How many colours the picture holds at four bits per channel (shading steps count, noise
    /// does not), and the share of the pixels its commonest colour covers.
    /// </summary>
    public (int Colours, double CommonestShare) ColourSpread()
    {
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in Pixels)
        {
            // Keeps the top four bits of red, green and blue and drops alpha: 0x12 and 0x1F both
            // count as 0x10.
            var key = pixel & 0xF0F0F000u;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return (counts.Count, counts.Values.Max() / (double)Pixels.Length);
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException(path + " is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Header bytes 8, 9 and 12 are bit depth, colour type (2 is RGB, 6 is RGBA) and
                // interlacing.
                if (data[8] != 8 || data[12] != 0 || (data[9] != 2 && data[9] != 6))
                    throw new InvalidDataException("only 8-bit, non-interlaced RGB or RGBA is read");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined in
                // file order before inflating.
                compressed.Write(data);
            }
            // Length, type and checksum take four bytes each, hence 12 on top of the data.
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    static uint[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is one filter byte followed by its stride: at width 2 in RGB, rows start at
            // 0, 7, 14.
            var filter = data[y * (stride + 1)];
            Array.Copy(data, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Bytes to the left are already restored because the row is decoded in place;
                // neighbours outside the picture count as 0.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The sum wraps at 256 as the format requires: 250 plus 10 gives 4.
                current[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => (byte)Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException("unknown PNG row filter " + filter),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var alpha = channels == 4 ? current[p + 3] : (byte)255;
                pixels[y * width + x] = (uint)(current[p] << 24 | current[p + 1] << 16 | current[p + 2] << 8 | alpha);
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2, 6, and b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

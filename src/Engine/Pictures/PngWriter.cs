/*
 * Encodes pixels as an 8-bit RGBA PNG: a fixed signature, then the header, image data and end
 * chunks in that order. The path overload converts a painted buffer to bytes and hands them to the
 * stream overload, which packs the rows in memory first because a chunk states its length before
 * its data. WriteChunk frames each chunk and takes its checksum from Crc, which reads a table
 * built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Runtime;

namespace Engine.Pictures;

/// <summary>Writes RGBA pixels as a PNG file (for picture sheets and checks; no window needed).</summary>
public static class PngWriter
{
    [ProcessWide("a constant table")]
    static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>Writes <paramref name="rgba"/> (four bytes per pixel, rows from the top) to a stream.</summary>
    public static void Write(Stream output, byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(rgba);
        // An exact length match keeps each row slice below inside the array: a 2 x 3 picture needs
        // 24 bytes.
        if (width < 1 || height < 1 || rgba.Length != width * height * 4)
            throw new ArgumentException("The pixels do not match a " + width + " x " + height + " picture.", nameof(rgba));
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum, so this block must end
            // before the packed bytes are read; otherwise the image data would be cut short.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // no filter
                    zlib.Write(rgba, y * width * 4, width * 4);
                }
            }
            WriteChunk(output, "IDAT", packed.ToArray());
        }
        WriteChunk(output, "IEND", []);
    }

    /// <summary>Writes a painted buffer to a PNG file.</summary>
    public static void Write(string path, PixelBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        using var file = File.Create(path);
        Write(file, buffer.ToRgba(), buffer.Width, buffer.Height);
    }

    static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. The inner call's result seeds the
        // outer one, so the starting value and final inversion stay out here, applied once per
        // chunk.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight steps, one per bit of the index. For 128, seven plain shifts bring the bit
            // down to 1 and the eighth yields 0xEDB88320.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

using System.Buffers.Binary;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Reads a font file for raylib, which understands single TrueType or OpenType faces only. A
/// collection (.ttc, how most Chinese faces ship) is turned into a single face: the first face's
/// table directory is put in front of the file's bytes and its table offsets shifted to match.
/// </summary>
internal static class FontFile
{
    const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>The bytes of one face; null (and the reason) when the file cannot be read or is not a font.</summary>
    public static byte[]? ReadFace(string path, out string? problem)
    {
        problem = null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        if (data.Length < 12)
        {
            problem = "the file is too short for a font";
            return null;
        }
        if (BinaryPrimitives.ReadUInt32BigEndian(data) != CollectionTag)
            return data;
        return FirstFaceOfCollection(data, out problem);
    }

    static byte[]? FirstFaceOfCollection(byte[] data, out string? problem)
    {
        problem = null;
        var faces = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (faces == 0 || data.Length < 16)
        {
            problem = "the collection holds no face";
            return null;
        }
        var face = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (face > int.MaxValue || face + 12 > (uint)data.Length)
        {
            problem = "the collection's first face lies outside the file";
            return null;
        }
        var at = (int)face;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 4));
        var directory = 12 + (16 * tables);
        if (at + directory > data.Length)
        {
            problem = "the first face's table directory lies outside the file";
            return null;
        }
        var result = new byte[directory + data.Length];
        data.AsSpan(at, directory).CopyTo(result);
        data.CopyTo(result, directory);
        for (var i = 0; i < tables; i++)
        {
            var offsetField = result.AsSpan(12 + (16 * i) + 8, 4);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(offsetField);
            BinaryPrimitives.WriteUInt32BigEndian(offsetField, offset + (uint)directory);
        }
        return result;
    }
}

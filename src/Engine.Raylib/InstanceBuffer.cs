using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// One GPU buffer with every instance a pass draws, made once per pass; each draw then points the
/// mesh's vertex array at its own run of instances. raylib's instanced draw would make, fill and
/// free a buffer on every draw call instead.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Where the per-instance colour sits in every program.</summary>
    public const uint ColorLocation = 11;

    /// <summary>Where the per-instance matrix starts in every program (four locations, one per column).</summary>
    public const uint TransformLocation = 12;

    const int GlFloat = 0x1406;

    uint id;

    /// <summary>
    /// Puts a pass's instances in a new buffer and lets go of the last one. Writing into a buffer
    /// the previous draws still read would make a software renderer finish those draws first.
    /// </summary>
    public void Upload(ReadOnlySpan<InstanceData> instances)
    {
        Free();
        if (instances.Length == 0)
            return;
        fixed (InstanceData* data = instances)
            id = Rlgl.LoadVertexBuffer(data, instances.Length * InstanceData.Stride, false);
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Draws a mesh once for each of <paramref name="count"/> instances from <paramref name="first"/> on.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, int first, int count)
    {
        if (count <= 0 || id == 0 || !Rlgl.EnableVertexArray(mesh.VaoId))
            return;
        Rlgl.EnableVertexBuffer(id);
        var start = first * InstanceData.Stride;
        for (uint column = 0; column < 4; column++)
            Point(TransformLocation + column, start + ((int)column * 16));
        Point(ColorLocation, start + InstanceData.ColorOffset);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <inheritdoc />
    public void Dispose() => Free();

    static void Point(uint location, int offset)
    {
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, InstanceData.Stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    void Free()
    {
        if (id != 0)
            Rlgl.UnloadVertexBuffer(id);
        id = 0;
    }
}

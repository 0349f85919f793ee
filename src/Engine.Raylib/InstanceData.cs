using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// What one drawn instance hands the programs: its world matrix (at attribute locations 12 to 15;
/// the engine's row-vector matrix in memory is the column-major matrix GLSL reads) and its colour (the material's times the renderer's tint, at location 11).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData(Matrix4x4 transform, Vector4 color)
{
    /// <summary>Bytes per instance in the instance buffer.</summary>
    public const int Stride = 80;

    /// <summary>Where the colour starts within an instance.</summary>
    public const int ColorOffset = 64;

    public Matrix4x4 Transform = transform;
    public Vector4 Color = color;
}

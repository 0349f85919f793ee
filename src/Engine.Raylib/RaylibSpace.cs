using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Hand-overs from engine values to raylib's. The engine's matrices are row-vector
/// System.Numerics ones; raylib reads its matrices the other way round, so they are transposed
/// here and nowhere else. The handedness of the engine's space is settled in
/// <see cref="Rendering.CameraMath"/>, whose projections give OpenGL clip space directly.
/// </summary>
internal static class RaylibSpace
{
    /// <summary>rlgl's value that culls the faces OpenGL calls front (counter-clockwise on screen).</summary>
    public const int CullCounterClockwise = 0;

    /// <summary>rlgl's value that culls the faces OpenGL calls back (clockwise on screen); raylib's default.</summary>
    public const int CullClockwise = 1;

    /// <summary>The engine's front faces show clockwise on screen (see CameraMath), so their backs are the counter-clockwise ones.</summary>
    public const int CullEngineBackFaces = CullCounterClockwise;

    /// <summary>Culls the engine's front faces: the shadow caster pass draws undersides.</summary>
    public const int CullEngineFrontFaces = CullClockwise;

    /// <summary>A matrix as raylib expects it.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    /// <summary>A colour as raylib's bytes.</summary>
    public static Color ToRaylib(Rendering.Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    /// <summary>A colour's red, green and blue as a shader vector.</summary>
    public static Vector3 ToVector3(Rendering.Color color) => new(color.r, color.g, color.b);

    /// <summary>A colour as the four floats a program reads, alpha last.</summary>
    public static Vector4 ToVector4(Rendering.Color color) => new(color.r, color.g, color.b, color.a);

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

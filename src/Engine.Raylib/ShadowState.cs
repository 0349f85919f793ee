using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>This frame's projector shadow as the lit program needs it; inactive when there is none.</summary>
internal readonly record struct ShadowState(
    bool Active,
    Texture2D Mask,
    Matrix4x4 WorldToMask,
    Vector4 Tint,
    Vector3 Direction,
    Vector2 DepthRange,
    int IgnoreLayers)
{
    public static ShadowState None => default;
}

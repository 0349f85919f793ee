using System.Numerics;

namespace Engine.Animation;

/// <summary>A key of a position, Euler-angle or scale curve: the value at a time in seconds.</summary>
public readonly record struct Vector3Key(float time, Vector3 value);

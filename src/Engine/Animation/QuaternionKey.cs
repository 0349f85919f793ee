using System.Numerics;

namespace Engine.Animation;

/// <summary>A key of a rotation curve: the rotation at a time in seconds.</summary>
public readonly record struct QuaternionKey(float time, Quaternion value);

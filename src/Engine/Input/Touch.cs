using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen this frame, in pixels with y up from the bottom edge.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

namespace Engine.Physics;

/// <summary>Where a pair of colliders is in its contact or overlap.</summary>
internal enum ContactPhase
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
}

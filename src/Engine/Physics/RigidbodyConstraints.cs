namespace Engine.Physics;

/// <summary>World axes along or about which a rigid body may not move.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free in every direction.</summary>
    None = 0,

    /// <summary>No motion along x.</summary>
    FreezePositionX = 2,

    /// <summary>No motion along y.</summary>
    FreezePositionY = 4,

    /// <summary>No motion along z.</summary>
    FreezePositionZ = 8,

    /// <summary>No turning about x.</summary>
    FreezeRotationX = 16,

    /// <summary>No turning about y.</summary>
    FreezeRotationY = 32,

    /// <summary>No turning about z.</summary>
    FreezeRotationZ = 64,

    /// <summary>No motion at all along the axes.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>No turning at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Neither motion nor turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}

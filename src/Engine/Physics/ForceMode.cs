namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step and cleared after it.</summary>
    Force = 0,

    /// <summary>An impulse (mass times velocity change), applied at once.</summary>
    Impulse = 1,

    /// <summary>A velocity change applied at once, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>An acceleration acting over the next physics step, whatever the mass.</summary>
    Acceleration = 5,
}

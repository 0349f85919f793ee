namespace Engine.Physics;

/// <summary>Whether a ray cast may hit trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/> (off by default).</summary>
    UseGlobal = 0,

    /// <summary>Triggers are never hit.</summary>
    Ignore = 1,

    /// <summary>Triggers are hit like any collider.</summary>
    Collide = 2,
}

namespace Engine.Animation;

/// <summary>The procedural motions an animator gives a simple creature's body.</summary>
public enum CreatureMotion
{
    /// <summary>Stands still in its rest pose.</summary>
    Rest = 0,

    /// <summary>A slow bob and breath.</summary>
    Idle,

    /// <summary>Small bounces and a slight forward lean.</summary>
    Walk,

    /// <summary>Quick bounces, a forward lean and a squash at every step.</summary>
    Run,

    /// <summary>Crouches, leaps in an arc and lands with a squash, again and again.</summary>
    Jump,

    /// <summary>Nods forward and back.</summary>
    Yes,

    /// <summary>Shakes from side to side.</summary>
    No,

    /// <summary>Chomps: quick squashes with a forward dip.</summary>
    Eat,

    /// <summary>Leans back, then stretches tall and trembles.</summary>
    Roar,

    /// <summary>Falls over on its side and stays down.</summary>
    Die,

    /// <summary>Floats above the ground with a slow bob.</summary>
    Hover,

    /// <summary>Flinches back with a squash.</summary>
    Hurt,

    /// <summary>Lunges forward.</summary>
    Attack,

    /// <summary>Sways slowly and droops.</summary>
    Sick,
}

namespace Engine.Animation;

/// <summary>The kinds of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number with a fraction.</summary>
    Float = 1,

    /// <summary>A whole number (the creature state, for instance).</summary>
    Int = 3,

    /// <summary>On or off.</summary>
    Bool = 4,

    /// <summary>On until something uses it once (a one-shot motion) or it is reset.</summary>
    Trigger = 9,
}

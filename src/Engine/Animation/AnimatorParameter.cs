namespace Engine.Animation;

/// <summary>One stored animator parameter: its kind and its value.</summary>
internal struct AnimatorParameter(AnimatorParameterType type)
{
    public readonly AnimatorParameterType type = type;
    public int intValue;
    public float floatValue;
    public bool boolValue;
}

namespace Engine.UI;

/// <summary>Margins inside a rectangle, in canvas units.</summary>
public readonly record struct RectOffset(float left, float right, float top, float bottom)
{
    /// <summary>Left plus right.</summary>
    public float horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public float vertical => top + bottom;
}

namespace Engine.Pictures;

/// <summary>
/// The edges of a picture that keep their size when it is stretched (nine-slice), in design
/// units; all zero for a picture that simply scales.
/// </summary>
public readonly record struct PictureBorder(float Left, float Top, float Right, float Bottom)
{
    /// <summary>No fixed edges.</summary>
    public static PictureBorder None => default;

    /// <summary>The same fixed edge on every side.</summary>
    public static PictureBorder All(float size) => new(size, size, size, size);

    /// <summary>Whether the picture has no fixed edges.</summary>
    public bool IsNone => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;
}

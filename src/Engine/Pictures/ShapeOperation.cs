namespace Engine.Pictures;

/// <summary>How two shapes are put together.</summary>
public enum ShapeOperation
{
    /// <summary>Where either shape is.</summary>
    Union = 0,

    /// <summary>Where both shapes are.</summary>
    Intersect = 1,

    /// <summary>Where the first shape is and the second is not.</summary>
    Subtract = 2,
}

namespace Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from key to key (constant speed: rollers, belts).</summary>
    Linear = 0,

    /// <summary>A smooth curve through the keys that eases out of the first key and into the last.</summary>
    Smooth = 1,
}

namespace Engine.Tweening;

/// <summary>The curve a path tween follows through its points.</summary>
public enum PathType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear = 0,

    /// <summary>A smooth Catmull-Rom curve that passes through every point.</summary>
    CatmullRom,
}

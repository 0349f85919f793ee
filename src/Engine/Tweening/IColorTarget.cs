using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Something with a colour a colour tween can drive: a mesh renderer's tint, for instance.</summary>
public interface IColorTarget
{
    /// <summary>The colour, alpha included.</summary>
    Color color { get; set; }
}

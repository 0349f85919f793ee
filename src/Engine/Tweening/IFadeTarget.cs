namespace Engine.Tweening;

/// <summary>Something with an opacity a fade tween can drive: a widget group's opacity, for instance.</summary>
public interface IFadeTarget
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float alpha { get; set; }
}

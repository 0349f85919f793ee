using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Stands in for the widget toolkit's group opacity.</summary>
public sealed class FakeFadeTarget : IFadeTarget
{
    public float alpha { get; set; } = 1f;
}

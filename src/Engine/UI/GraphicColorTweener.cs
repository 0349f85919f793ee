using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tweens a widget's own colour (an image's or a text's) to an end colour, or only its opacity.
/// Channels stay within 0 and 1 even with overshooting eases. The start is read on the first frame.
/// </summary>
internal sealed class GraphicColorTweener : TweenCore
{
    Graphic graphic = null!;
    bool alphaOnly;
    Color start;
    Color end;

    internal override object? Owner => graphic;

    internal static GraphicColorTweener Create(Graphic graphic, Color end, bool alphaOnly, float duration)
    {
        var t = TweenPool<GraphicColorTweener>.Get();
        t.Setup(duration, graphic, Ease.Unset);
        t.graphic = graphic;
        t.end = end;
        t.alphaOnly = alphaOnly;
        return t;
    }

    protected override void Startup() => start = graphic.color;

    protected override void Apply(float eased, int loop)
    {
        var t = eased + Increments(loop);
        var a = Channel(start.a, end.a, t);
        // A fade leaves the colour alone, so a colour set meanwhile shows through.
        graphic.color = alphaOnly
            ? graphic.color.WithAlpha(a)
            : new Color(Channel(start.r, end.r, t), Channel(start.g, end.g, t), Channel(start.b, end.b, t), a);
    }

    protected override void ReleaseReferences() => graphic = null!;

    protected override void ReturnToPool() => TweenPool<GraphicColorTweener>.Return(this);

    static float Channel(float from, float to, float t) => Math.Clamp(from + ((to - from) * t), 0f, 1f);
}

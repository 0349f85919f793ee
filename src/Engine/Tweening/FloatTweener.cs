/*
 * Interpolates a number that it reaches only through two delegates: Startup calls the getter for
 * the start value, and Apply calls the setter with each result. Setup receives null as its target,
 * since there is no object to name.
 */
namespace Engine.Tweening;

/// <summary>Drives any float through a getter and a setter (a counter on a label, a volume).</summary>
internal sealed class FloatTweener : TweenCore
{
    Func<float> getter = null!;
    Action<float> setter = null!;
    float start;
    float end;

    internal static FloatTweener Create(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var t = TweenPool<FloatTweener>.Get();
        t.Setup(duration, null, Ease.Unset);
        t.getter = getter;
        t.setter = setter;
        t.end = end;
        return t;
    }

    protected override void Startup() => start = getter();

    /// <summary>
    /// Unclamped, so an overshooting ease reaches the setter: from 10 to 20, an eased 1.1 passes
    /// 21.
    /// </summary>
    protected override void Apply(float eased, int loop) => setter(start + ((end - start) * (eased + Increments(loop))));

    protected override void ReleaseReferences()
    {
        getter = null!;
        setter = null!;
    }

    protected override void ReturnToPool() => TweenPool<FloatTweener>.Return(this);
}

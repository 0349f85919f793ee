namespace Engine.Tweening;

/// <summary>A callback placed in a sequence: a tween of no length whose OnComplete is the callback.</summary>
internal sealed class CallbackTweener : TweenCore
{
    internal static CallbackTweener Create(Action callback)
    {
        var t = TweenPool<CallbackTweener>.Get();
        t.Setup(0f, null, Ease.Linear);
        t.onComplete = callback;
        return t;
    }

    protected override void Startup()
    {
    }

    protected override void Apply(float eased, int loop)
    {
    }

    protected override void ReturnToPool() => TweenPool<CallbackTweener>.Return(this);
}

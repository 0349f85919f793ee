namespace Engine.Tweening;

/// <summary>
/// A handle to a sequence: a timeline that plays tweens one after another (<see cref="Append"/>),
/// side by side (<see cref="Join"/>), with pauses and callbacks. A tween put in a sequence is
/// driven by the sequence only, and it starts from whatever value it finds when its turn comes,
/// so a tween appended after another on the same object starts where that one ended. Set a
/// tween's delay and loops before adding it. Converts to <see cref="Tween"/> for the shared calls.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    readonly Tween handle;

    internal Sequence(SequenceCore core) => handle = new Tween(core);

    SequenceCore? Live => handle.Live as SequenceCore;

    /// <summary>The sequence as a plain tween handle.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    /// <summary>The sequence as a plain tween handle.</summary>
    public Tween ToTween() => handle;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Live is { } s && tween.Live is { } c)
            s.Append(c);
        return this;
    }

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Live is { } s && tween.Live is { } c)
            s.Join(c);
        return this;
    }

    /// <summary>Adds a tween at a time of the timeline, in seconds from its start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Live is { } s && tween.Live is { } c)
            s.Insert(time, c);
        return this;
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (Live is { } s)
            s.Append(CallbackTweener.Create(callback));
        return this;
    }

    /// <summary>Adds a callback at a time of the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        if (Live is { } s)
            s.Insert(time, CallbackTweener.Create(callback));
        return this;
    }

    /// <inheritdoc cref="Tween.SetEase"/>
    public Sequence SetEase(Ease ease) => Chain(handle.SetEase(ease));

    /// <inheritdoc cref="Tween.SetLoops"/>
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) => Chain(handle.SetLoops(loops, loopType));

    /// <inheritdoc cref="Tween.SetDelay"/>
    public Sequence SetDelay(float seconds) => Chain(handle.SetDelay(seconds));

    /// <inheritdoc cref="Tween.SetId"/>
    public Sequence SetId(object id) => Chain(handle.SetId(id));

    /// <inheritdoc cref="Tween.SetTarget"/>
    public Sequence SetTarget(object target) => Chain(handle.SetTarget(target));

    /// <inheritdoc cref="Tween.SetUpdate"/>
    public Sequence SetUpdate(bool independentUpdate) => Chain(handle.SetUpdate(independentUpdate));

    /// <inheritdoc cref="Tween.OnComplete"/>
    public Sequence OnComplete(Action callback) => Chain(handle.OnComplete(callback));

    /// <inheritdoc cref="Tween.OnUpdate"/>
    public Sequence OnUpdate(Action callback) => Chain(handle.OnUpdate(callback));

    /// <inheritdoc cref="Tween.Pause"/>
    public Sequence Pause() => Chain(handle.Pause());

    /// <inheritdoc cref="Tween.Play"/>
    public Sequence Play() => Chain(handle.Play());

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => handle.Kill(complete);

    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => handle.Complete();

    /// <inheritdoc cref="Tween.Goto"/>
    public void Goto(float time, bool andPlay = false) => handle.Goto(time, andPlay);

    /// <inheritdoc cref="Tween.IsActive"/>
    public bool IsActive() => handle.IsActive();

    /// <inheritdoc cref="Tween.IsPlaying"/>
    public bool IsPlaying() => handle.IsPlaying();

    /// <inheritdoc cref="Tween.Duration"/>
    public float Duration(bool includeLoops = true) => handle.Duration(includeLoops);

    /// <inheritdoc cref="Tween.Elapsed"/>
    public float Elapsed(bool includeLoops = true) => handle.Elapsed(includeLoops);

    /// <inheritdoc />
    public bool Equals(Sequence other) => handle.Equals(other.handle);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => handle.GetHashCode();

    /// <summary>Whether both handles name the same sequence.</summary>
    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    /// <summary>Whether the handles name different sequences.</summary>
    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    Sequence Chain(Tween _) => this;
}

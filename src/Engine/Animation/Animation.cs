using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// Plays clips on its object and the objects below it. Clips are known by name; the default clip
/// plays by itself when the component starts running (<see cref="playAutomatically"/>). Playback
/// advances once a frame on scaled time, after every component's update; events go to the
/// components of this object that implement <see cref="IAnimationEventReceiver"/>.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    readonly List<AnimationState> states = [];
    AnimationClip? defaultClip;
    bool autoPlayPending;

    /// <summary>The default clip (added when set); <see cref="Play()"/> plays it.</summary>
    public AnimationClip? clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value != null && Find(value.name) == null)
                AddClip(value);
        }
    }

    /// <summary>The playback state of the default clip (the one a conveyor's speed is set on); null without clips.</summary>
    public AnimationState? defaultState => defaultClip == null ? null : Find(NameOf(defaultClip));

    /// <summary>Whether the default clip starts by itself when the component starts running.</summary>
    public bool playAutomatically { get; set; } = true;

    /// <summary>Whether any clip is playing.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var state in states)
            {
                if (state.isPlaying)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The playback state of a clip by name; null (and a warning) when there is no such clip.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            var state = Find(name);
            if (state == null)
                EngineLog.Warning("The animation on " + gameObject.name + " has no clip named \"" + name + "\".");
            return state;
        }
    }

    /// <summary>Number of clips.</summary>
    public int GetClipCount() => states.Count;

    /// <summary>Adds a clip under its own name.</summary>
    public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip.name);

    /// <summary>Adds a clip under a name; a clip already known by that name is replaced.</summary>
    public void AddClip(AnimationClip newClip, string name)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        RemoveClip(name);
        states.Add(new AnimationState(this, newClip, name));
        defaultClip ??= newClip;
    }

    /// <summary>Forgets the clip of that name.</summary>
    public void RemoveClip(string name)
    {
        var state = Find(name);
        if (state != null)
            states.Remove(state);
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? GetClip(string name) => Find(name)?.clip;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => defaultClip != null && Play(NameOf(defaultClip));

    /// <summary>
    /// Plays the clip of that name and stops the others. A clip already playing goes on where it is;
    /// a stopped one starts from the beginning. False (and a warning) when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
            return false;
        autoPlayPending = false;
        foreach (var other in states)
        {
            if (other != state)
                other.enabled = false;
        }
        if (!state.isPlaying)
            state.Restart();
        return true;
    }

    /// <summary>Whether the clip of that name is playing.</summary>
    public bool IsPlaying(string name) => Find(name)?.isPlaying ?? false;

    /// <summary>Stops every clip where it stands (the pose stays).</summary>
    public void Stop()
    {
        autoPlayPending = false;
        foreach (var state in states)
            state.enabled = false;
    }

    /// <summary>Stops the clip of that name.</summary>
    public void Stop(string name)
    {
        var state = Find(name);
        if (state != null)
            state.enabled = false;
    }

    /// <summary>Poses the objects at the current times of the playing clips now, without waiting for the frame.</summary>
    public void Sample()
    {
        foreach (var state in states)
        {
            if (state.isPlaying)
                state.Sample();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        autoPlayPending = playAutomatically && !isPlaying;
        AnimationRunner.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => AnimationRunner.Remove(this);

    /// <summary>One frame of playback.</summary>
    void IAnimated.Tick(float deltaTime)
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (playAutomatically && defaultClip != null && !isPlaying)
                Play(NameOf(defaultClip));
        }
        // A state removed by an event receiver during the pass is simply no longer advanced.
        for (var i = 0; i < states.Count; i++)
            states[i].Advance(deltaTime);
    }

    /// <summary>Hands an event to the receivers on this object; returns how many heard it.</summary>
    internal int Deliver(in AnimationClipEvent e)
    {
        var heard = 0;
        var list = gameObject.components;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not IAnimationEventReceiver receiver || component.IsDestroyed || !component.isActiveAndEnabled)
                continue;
            heard++;
            try
            {
                receiver.OnAnimationEvent(e.functionName, e.stringParameter);
            }
            catch (Exception ex)
            {
                EngineLog.Error("The animation event " + e.functionName + " on " + gameObject.name + " failed in "
                    + component.GetType().FullName + ": " + ex);
            }
        }
        return heard;
    }

    AnimationState? Find(string name)
    {
        foreach (var state in states)
        {
            if (string.Equals(state.name, name, StringComparison.Ordinal))
                return state;
        }
        return null;
    }

    string NameOf(AnimationClip c)
    {
        foreach (var state in states)
        {
            if (state.clip == c)
                return state.name;
        }
        return c.name;
    }
}

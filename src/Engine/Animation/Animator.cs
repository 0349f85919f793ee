using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// Moves a simple creature procedurally: an integer parameter (by default "animation") picks a
/// state of <see cref="states"/>, whose motion (posed by <see cref="motions"/>, the game's
/// creature clips) drives the local pose of the child named by
/// <see cref="bodyPath"/> ("Body"; the object itself when there is none) around the pose it had
/// when the animator first ran. Changing state blends over <see cref="transitionDuration"/>.
/// Triggers bound in the table play one cycle of their motion and then return. Other parameters
/// are stored for the game to read. Runs on scaled time after the components' update.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    /// <summary>The parameter that picks the state unless set otherwise.</summary>
    public const string DefaultStateParameter = "animation";

    readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);
    readonly HashSet<int> warnedStates = [];
    bool warnedMotions;
    Transform? body;
    CreaturePose restPose = CreaturePose.Rest;
    CreaturePose blendFrom = CreaturePose.Rest;
    CreaturePose lastPose = CreaturePose.Rest;
    CreatureState current;
    int? currentValue;
    string? oneShotTrigger;
    float stateTime;
    float blendTime;
    float speedValue = 1f;

    /// <summary>The poses of the motions; without them the creature rests (with one warning).</summary>
    public ICreatureMotions? motions { get; set; }

    /// <summary>The motion of each state value and the one-shot triggers.</summary>
    public CreatureStateTable states { get; set; } = new();

    /// <summary>The integer parameter that picks the state.</summary>
    public string stateParameter { get; set; } = DefaultStateParameter;

    /// <summary>Path of the driven child; when it is not found the animator moves its own object.</summary>
    public string bodyPath { get; set; } = "Body";

    /// <summary>The creature's height in units: motion distances scale with it.</summary>
    public float size { get; set; } = 1f;

    /// <summary>Seconds over which a change of state blends.</summary>
    public float transitionDuration { get; set; } = 0.15f;

    /// <summary>Playback rate of the motions; 0 freezes the creature.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The motion playing now (the one-shot's while a trigger plays).</summary>
    public CreatureMotion currentMotion => current.motion;

    /// <summary>Whether a change of state is still blending.</summary>
    public bool isInTransition => blendTime < transitionDuration;

    /// <summary>The transform being moved, once the animator has run.</summary>
    public Transform? bodyTransform => body;

    /// <summary>Takes the body's present pose as its rest pose (after the game moved it, for instance).</summary>
    public void RecaptureRestPose()
    {
        if (body == null)
            return;
        restPose = new CreaturePose(body.localPosition, body.localRotation, body.localScale);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => AnimationRunner.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => AnimationRunner.Remove(this);

    void IAnimated.Tick(float deltaTime)
    {
        if (body == null || body.gameObject.IsDestroyed)
        {
            body = transform.Find(bodyPath) ?? transform;
            RecaptureRestPose();
        }
        // The state is chosen first, so a new motion already moves in the frame it begins.
        ChooseState();
        var dt = deltaTime * speedValue;
        stateTime += dt;
        blendTime += MathF.Abs(dt);
        var pose = Sample();
        if (isInTransition && transitionDuration > 0f)
        {
            var x = Math.Clamp(blendTime / transitionDuration, 0f, 1f);
            pose = CreaturePose.Blend(blendFrom, pose, x * x * (3f - 2f * x));
        }
        if (pose != lastPose)
            Apply(pose);
    }

    CreaturePose Sample()
    {
        if (motions != null)
            return motions.Sample(current.motion, stateTime, size, current.sideLean);
        if (!warnedMotions)
        {
            warnedMotions = true;
            EngineLog.Warning("The animator on " + gameObject.name + " has no motions; the creature rests.");
        }
        return CreaturePose.Rest;
    }

    void ChooseState()
    {
        if (oneShotTrigger != null)
        {
            if (stateTime < (motions?.CycleLength(current.motion) ?? 0f))
                return;
            oneShotTrigger = null;
            currentValue = null;
        }
        var oneShots = states.oneShots;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var name = oneShots[i].Key;
            if (parameters.TryGetValue(name, out var p) && p.type == AnimatorParameterType.Trigger && p.boolValue)
            {
                ResetTrigger(name);
                oneShotTrigger = name;
                Begin(new CreatureState(oneShots[i].Value));
                return;
            }
        }
        var value = GetInteger(stateParameter);
        if (value == currentValue)
            return;
        currentValue = value;
        if (!states.TryGet(value, out var state))
        {
            if (warnedStates.Add(value))
                EngineLog.Warning("The animator on " + gameObject.name + " has no state for " + stateParameter + " = " + value + "; the creature rests.");
            state = new CreatureState(CreatureMotion.Rest);
        }
        Begin(state);
    }

    void Begin(CreatureState state)
    {
        blendFrom = lastPose;
        current = state;
        stateTime = 0f;
        blendTime = 0f;
    }

    void Apply(in CreaturePose pose)
    {
        lastPose = pose;
        body!.localPosition = restPose.offset + pose.offset;
        body.localRotation = pose.rotation * restPose.rotation;
        body.localScale = restPose.scale * pose.scale;
    }
}

using System.Collections;
using Engine.Routines;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in this order over a component's life:
/// <see cref="Awake"/> once when it is created on an active object (or when the object first becomes
/// active), <see cref="OnEnable"/> each time it becomes enabled and active, <see cref="Start"/> once
/// before its first frame, then every frame <see cref="FixedUpdate"/> (per fixed step),
/// <see cref="Update"/> and <see cref="LateUpdate"/>, <see cref="OnDisable"/> when disabled or
/// deactivated, and <see cref="OnDestroy"/> once when destroyed.
/// </summary>
public abstract class Component
{
    bool enabledSelf = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledInScene;
    internal bool destroyed;
    internal bool startQueued;

    /// <summary>The scene object this component is attached to.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The transform of the scene object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The scene object's name.</summary>
    public string name => gameObject.name;

    /// <summary>Whether the component wants to run; it runs only while its object is active too.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            SceneGraph.RefreshEnabled(this);
        }
    }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledInScene;

    /// <summary>Whether the component was destroyed (directly or with its object).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Creation: once, when the component is created on an active object.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first frame in which the component runs.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Every fixed step of scaled time.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Every frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Every frame, after every component's <see cref="Update"/>, routines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Each time the component stops running (disabled, deactivated or destroyed).</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>When the application is sent to the background (true) or brought back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Gets a component of the given type on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Gets a component of the given type on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Gets every component of the given type on this object and below it.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a step-wise routine on this component; it ends when the component is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => RoutineRunner.Start(this, routine);

    /// <summary>Stops the routine started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine) => RoutineRunner.Stop(this, routine);

    /// <summary>Stops the routine of this handle.</summary>
    public void StopCoroutine(Coroutine? routine) => RoutineRunner.Stop(routine);

    /// <summary>Stops every routine of this component whose name (its method's name) matches.</summary>
    public void StopCoroutine(string routineName) => RoutineRunner.Stop(this, routineName);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => RoutineRunner.StopAll(this);

    /// <inheritdoc />
    public override string ToString() => GetType().Name + " on " + (gameObject?.name ?? "(none)");
}

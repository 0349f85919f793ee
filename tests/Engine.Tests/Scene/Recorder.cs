using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>A component that writes every lifecycle call into the <see cref="CallLog"/> and can run test code on update.</summary>
public class Recorder : Component
{
    /// <summary>Runs inside <see cref="Update"/>, after the call is logged.</summary>
    public Action<Recorder>? OnUpdate { get; set; }

    public int UpdateCount { get; private set; }

    public int FixedUpdateCount { get; private set; }

    public List<bool> Pauses { get; } = [];

    protected internal override void Awake() => Log("Awake");

    protected internal override void OnEnable() => Log("OnEnable");

    protected internal override void Start() => Log("Start");

    protected internal override void FixedUpdate()
    {
        FixedUpdateCount++;
        Log("FixedUpdate");
    }

    protected internal override void Update()
    {
        UpdateCount++;
        Log("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Log("LateUpdate");

    protected internal override void OnDisable() => Log("OnDisable");

    protected internal override void OnDestroy() => Log("OnDestroy");

    protected internal override void OnApplicationPause(bool paused)
    {
        Pauses.Add(paused);
        Log(paused ? "Pause" : "Resume");
    }

    void Log(string call) => CallLog.Add(gameObject.name + "." + call);
}

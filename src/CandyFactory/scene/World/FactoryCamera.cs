using System.Numerics;
using Engine.Time;

/// <summary>
/// The factory view's camera rig: it glides to the points the factories ask for (CameraPos) or
/// jumps there (CameraPosImmediately), kept between the scroll limits along x. Dragging and
/// zooming join here once the camera's controls are built.
/// </summary>
public class FactoryCamera : BaseMonBehaviour
{
    static FactoryCamera() => Engine.Runtime.ProcessState.Join(typeof(FactoryCamera), static () => Instance = null);

    /// <summary>The rig of the scene, or null when none is enabled.</summary>
    public static FactoryCamera? Instance { get; private set; }

    /// <summary>The lower scroll limit along x.</summary>
    public float minX = float.NegativeInfinity;

    /// <summary>The upper scroll limit along x.</summary>
    public float maxX = float.PositiveInfinity;

    /// <summary>Seconds to cover most of the way to a new point.</summary>
    public float glideSeconds = 0.35f;

    /// <summary>Where the rig is heading.</summary>
    public Vector3 target;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        target = transform.position;
        RegEvent<Vector3>(EventEnum.CameraPos, OnCameraPos);
        RegEvent<Vector3>(EventEnum.CameraPosImmediately, OnCameraPosImmediately);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Instance = this;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The point kept inside the scroll limits.</summary>
    public Vector3 Limit(Vector3 point) => new(Math.Clamp(point.X, minX, Math.Max(minX, maxX)), point.Y, point.Z);

    void OnCameraPos(Vector3 point) => target = Limit(point);

    void OnCameraPosImmediately(Vector3 point)
    {
        target = Limit(point);
        transform.position = target;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var blend = 1f - MathF.Exp(-GameTime.UnscaledDeltaTime * 3f / glideSeconds);
        transform.position = Vector3.Lerp(transform.position, target, blend);
    }
}

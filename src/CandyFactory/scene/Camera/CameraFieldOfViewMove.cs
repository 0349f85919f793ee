using Engine.Mathematics;

/// <summary>
/// The factory's camera rig: pans as <see cref="CameraMove"/> does and zooms by the field of view,
/// between 20 and 60 degrees at 30 degrees per second of pinch. The factory scene writes its upper
/// x limit as workshops open.
/// </summary>
public class CameraFieldOfViewMove : CameraMove
{
    static CameraFieldOfViewMove() => Engine.Runtime.ProcessState.Join(typeof(CameraFieldOfViewMove), static () => Instance = null);

    /// <summary>The field of view the rig starts with.</summary>
    public const float defaultFieldOfView = 60f;

    /// <summary>Seconds the lens smoothing takes.</summary>
    public const float LensSmoothTime = 0.05f;

    /// <summary>The rig made last.</summary>
    public static CameraFieldOfViewMove? Instance { get; private set; }

    /// <summary>Whether the rig zooms at all.</summary>
    public bool CanMoveFieldOfView = true;

    /// <summary>The narrowest field of view.</summary>
    public float minFieldOfView = 20f;

    /// <summary>The widest field of view.</summary>
    public float maxFieldOfView = 60f;

    /// <summary>The field of view the lens heads for.</summary>
    public float endFieldOfView = defaultFieldOfView;

    /// <summary>Degrees per second of zoom input.</summary>
    public float sizeSpeed = 30f;

    /// <summary>The lens smoothing's state.</summary>
    public float speed;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        if (CanMoveFieldOfView)
        {
            endFieldOfView = defaultFieldOfView;
            if (usingCamera != null)
                usingCamera.fieldOfView = defaultFieldOfView;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc />
    public override void AddSize() => endFieldOfView = Math.Min(endFieldOfView + sizeSpeed * FrameSeconds, maxFieldOfView);

    /// <inheritdoc />
    public override void ReduceSize() => endFieldOfView = Math.Max(endFieldOfView - sizeSpeed * FrameSeconds, minFieldOfView);

    /// <inheritdoc />
    protected override void StepLens()
    {
        if (!CanMoveFieldOfView || usingCamera == null)
            return;
        usingCamera.fieldOfView = Damping.SmoothDamp(usingCamera.fieldOfView, endFieldOfView, ref speed, LensSmoothTime, FrameSeconds);
    }
}

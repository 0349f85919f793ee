using Engine.Mathematics;
using Engine.Rendering;

/// <summary>Smooths a camera's field of view towards the value last sent with CameraFieldOfViewChange.</summary>
public class CameraPerspective : BaseMonBehaviour
{
    /// <summary>The field of view heading for.</summary>
    public float endFieldOfView;

    /// <summary>The camera driven.</summary>
    public Camera? controlCamera;

    /// <summary>The smoothing's state.</summary>
    public float speed;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        controlCamera ??= GetComponent<Camera>();
        endFieldOfView = controlCamera?.fieldOfView ?? 60f;
        RegEvent<float>(EventEnum.CameraFieldOfViewChange, f => endFieldOfView = f);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (controlCamera != null)
            controlCamera.fieldOfView = Damping.SmoothDamp(controlCamera.fieldOfView, endFieldOfView, ref speed, 0.05f, Engine.Time.GameTime.UnscaledDeltaTime);
    }
}

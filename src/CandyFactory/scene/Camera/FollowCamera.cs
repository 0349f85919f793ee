using Engine.Rendering;

/// <summary>Makes a second camera copy the main camera's lens and pose every frame.</summary>
public class FollowCamera : BaseMonBehaviour
{
    /// <summary>The camera copied.</summary>
    public Camera? mainCamera;

    /// <summary>This object's camera, taken at creation.</summary>
    public Camera? selfCamera;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        selfCamera = GetComponent<Camera>();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (mainCamera == null || selfCamera == null)
            return;
        selfCamera.orthographicSize = mainCamera.orthographicSize;
        selfCamera.fieldOfView = mainCamera.fieldOfView;
        selfCamera.transform.position = mainCamera.transform.position;
        selfCamera.transform.rotation = mainCamera.transform.rotation;
    }
}

using System.Numerics;
using Engine.Mathematics;

/// <summary>
/// A rig with an orthographic lens: pans as <see cref="CameraMove"/> does (a drag also moves it
/// freely over the floor), zooms by the lens size, and can zoom in on a point and back.
/// </summary>
public class CameraOrthographicMove : CameraMove
{
    static CameraOrthographicMove() => Engine.Runtime.ProcessState.Join(typeof(CameraOrthographicMove), static () => instance = null);

    static CameraOrthographicMove? instance;

    /// <summary>The rig made last, else the first one in the scene.</summary>
    public static CameraOrthographicMove? Instance => instance ??= Engine.Scene.SceneGraph.FindObjectOfType<CameraOrthographicMove>();

    /// <summary>The smallest lens size.</summary>
    public float minOrthoSize = 1f;

    /// <summary>The largest lens size.</summary>
    public float maxOrthoSize = 3f;

    /// <summary>The lens size heading for.</summary>
    public float endOrthoSize = 2.4f;

    /// <summary>Size per second of zoom input.</summary>
    public float orthoSizeSpeed = 0.6f;

    /// <summary>The size before a zoom on a point.</summary>
    public float lastOrthoSize;

    /// <summary>The lens smoothing's state.</summary>
    public float speed;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        instance = this;
        RegEvent<Vector3>(EventEnum.ShowTouchUI, OnShowTouchUI);
        RegEvent(EventEnum.CloseTouchUI, OnCloseTouchUI);
        if (usingCamera != null)
            usingCamera.orthographicSize = endOrthoSize;
    }

    /// <inheritdoc />
    public override void AddSize() => endOrthoSize = Math.Min(endOrthoSize + orthoSizeSpeed * FrameSeconds, maxOrthoSize);

    /// <inheritdoc />
    public override void ReduceSize() => endOrthoSize = Math.Max(endOrthoSize - orthoSizeSpeed * FrameSeconds, minOrthoSize);

    /// <inheritdoc />
    public override void StartMove(Vector2 offset)
    {
        base.StartMove(offset);
        currentPos = _prevPosition + new Vector3(offset.X, 0f, offset.Y);
    }

    void OnShowTouchUI(Vector3 world)
    {
        var local = transform.parent == null ? world : transform.parent.InverseTransformPoint(world);
        currentPos = new Vector3(local.X, 0f, local.Z);
        lastOrthoSize = endOrthoSize;
        endOrthoSize = minOrthoSize;
    }

    void OnCloseTouchUI() => endOrthoSize = lastOrthoSize;

    /// <inheritdoc />
    protected override void StepLens()
    {
        if (usingCamera != null)
            usingCamera.orthographicSize = Damping.SmoothDamp(usingCamera.orthographicSize, endOrthoSize, ref speed, 0.05f, FrameSeconds);
    }
}

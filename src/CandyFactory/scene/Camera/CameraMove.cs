using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Time;

/// <summary>
/// A camera rig that pans with drags that start outside the windows and glides to points the scene
/// asks for, kept inside per-axis limits around a centre. Each drag step is measured from where the
/// drag began, so the view follows the finger without drift. Zoom is the subclass's.
/// </summary>
public abstract class CameraMove : BaseMonBehaviour
{
    /// <summary>The axes along which the rig moves and is kept within its limits.</summary>
    public MoveType moveType = MoveType.X;

    /// <summary>The axes a horizontal drag moves.</summary>
    public MoveType TouchXMoveType = MoveType.X;

    /// <summary>The axes a vertical drag moves.</summary>
    public MoveType TouchYMoveType = MoveType.None;

    /// <summary>The x limits, relative to <see cref="centrePos"/>.</summary>
    public RangeValueInfo limitPosX = new(0f, 0f);

    /// <summary>The y limits, relative to <see cref="centrePos"/>.</summary>
    public RangeValueInfo limitPosY = new(0f, 0f);

    /// <summary>The z limits, relative to <see cref="centrePos"/>.</summary>
    public RangeValueInfo limitPosZ = new(0f, 0f);

    /// <summary>The origin of the limits, in the parent's space.</summary>
    public Vector3 centrePos;

    /// <summary>How far the rig moves per screen width (or height) of drag.</summary>
    public float m_cameraScaleVal = 0.5f;

    /// <summary>The camera whose lens the rig drives.</summary>
    public Camera? usingCamera;

    /// <summary>Where the rig is heading, in the parent's space.</summary>
    public Vector3 currentPos;

    /// <summary>The screen point where the drag began.</summary>
    public Vector3 touchStart;

    /// <summary>The rig's place when the drag began.</summary>
    public Vector3 _prevPosition;

    /// <summary>The position smoothing's state.</summary>
    public Vector3 velocity;

    /// <summary>Seconds the position smoothing takes.</summary>
    public const float MoveSmoothTime = 0.1f;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        currentPos = transform.localPosition;
        usingCamera ??= GetComponentInChildren<Camera>(true);
        RegEvent<Vector3>(EventEnum.TouchStartWithOutUI, OnTouchStart);
        RegEvent<Vector3>(EventEnum.TouchMoveWithOutUI, OnTouchMove);
        RegEvent<Vector3>(EventEnum.CameraPos, OnCameraPos);
        RegEvent<Vector3>(EventEnum.CameraPosImmediately, OnCameraPosImmediately);
        RegEvent<Vector3>(EventEnum.ChangeCentrePos, OnChangeCentrePos);
        RegEvent(EventEnum.ShrinkScreen, AddSize);
        RegEvent(EventEnum.EnlargeScreen, ReduceSize);
    }

    /// <summary>Zooms out by one frame's worth.</summary>
    public abstract void AddSize();

    /// <summary>Zooms in by one frame's worth.</summary>
    public abstract void ReduceSize();

    /// <summary>Moves the target by a drag offset from where the drag began, kept within the limits.</summary>
    public virtual void StartMove(Vector2 offset)
    {
        var shift = Vector3.Zero;
        shift = Add(shift, TouchXMoveType, offset.X);
        shift = Add(shift, TouchYMoveType, offset.Y);
        var moved = _prevPosition + shift;
        currentPos = Limit(new Vector3(
            Has(MoveType.X) ? moved.X : currentPos.X,
            Has(MoveType.Y) ? moved.Y : currentPos.Y,
            Has(MoveType.Z) ? moved.Z : currentPos.Z));
    }

    /// <summary>A point of the parent's space kept within the limits on the axes of <see cref="moveType"/>.</summary>
    public Vector3 Limit(Vector3 local) => new(
        Has(MoveType.X) ? limitPosX.Clamp(local.X, centrePos.X) : local.X,
        Has(MoveType.Y) ? limitPosY.Clamp(local.Y, centrePos.Y) : local.Y,
        Has(MoveType.Z) ? limitPosZ.Clamp(local.Z, centrePos.Z) : local.Z);

    /// <summary>Pans by a step in the parent's space, from where the rig is heading (the arrow keys).</summary>
    public void PanBy(Vector3 step) => currentPos = Limit(currentPos + step);

    bool Has(MoveType axis) => (moveType & axis) != 0;

    static Vector3 Add(Vector3 shift, MoveType axes, float amount) => new(
        shift.X + ((axes & MoveType.X) != 0 ? amount : 0f),
        shift.Y + ((axes & MoveType.Y) != 0 ? amount : 0f),
        shift.Z + ((axes & MoveType.Z) != 0 ? amount : 0f));

    void OnTouchStart(Vector3 point)
    {
        touchStart = point;
        _prevPosition = transform.localPosition;
    }

    void OnTouchMove(Vector3 point)
    {
        var offset = new Vector2(
            (touchStart.X - point.X) / Math.Max(1, Screen.width) * m_cameraScaleVal,
            m_cameraScaleVal * (touchStart.Y - point.Y) / Math.Max(1, Screen.height));
        StartMove(offset);
    }

    Vector3 ToLocal(Vector3 world) => transform.parent == null ? world : transform.parent.InverseTransformPoint(world);

    void OnCameraPos(Vector3 world) => currentPos = Limit(ToLocal(world));

    void OnCameraPosImmediately(Vector3 world)
    {
        currentPos = Limit(ToLocal(world));
        transform.localPosition = currentPos;
        velocity = Vector3.Zero;
    }

    void OnChangeCentrePos(Vector3 world) => centrePos = ToLocal(world);

    /// <summary>The frame's seconds for the camera: real time, so a paused game still pans.</summary>
    protected static float FrameSeconds => GameTime.UnscaledDeltaTime;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        transform.localPosition = Damping.SmoothDamp(transform.localPosition, currentPos, ref velocity, MoveSmoothTime, FrameSeconds);
        StepLens();
    }

    /// <summary>The lens's own smoothing, after the position's.</summary>
    protected virtual void StepLens()
    {
    }
}

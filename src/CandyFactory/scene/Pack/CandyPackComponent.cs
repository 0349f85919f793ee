using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Time;
using Engine.Tweening;
using Factory;

/// <summary>
/// A candy pack: it jumps off the knife onto the pack conveyor, rides it to the box line (a
/// physics body on screen, moved point to point off screen with its visual hidden) and is then
/// replaced by a pack in the loading box. Also the spinning show piece of the unlock window.
/// </summary>
public partial class CandyPackComponent
{
    /// <summary>The world x at which a pack has arrived at the box line.</summary>
    public const float endConveyPosZ = 2.19f;

    /// <summary>Path speed off screen, units per second.</summary>
    const float PathSpeed = 3f;

    /// <summary>The pack's physics body, taken at creation.</summary>
    public Rigidbody? rigid;

    /// <summary>The pack's state.</summary>
    public CandyState state;

    /// <summary>The world z of the conveyor's centre line for this pack.</summary>
    public float CenterPosZ;

    /// <summary>The factory it travels in.</summary>
    public WorldComponent? worldComponent;

    /// <summary>Index of the path point it heads for; −1 while idle.</summary>
    public int pathIndex = -1;

    /// <summary>Its path: the factory's pack path for its sort id.</summary>
    public List<Transform>? pathList;

    /// <summary>Whether it was on screen at the last check.</summary>
    public bool itemInCamera = true;

    /// <summary>Sideways speed during the jump.</summary>
    public float jumpMoveZSpeed;

    /// <summary>Vertical speed during the jump.</summary>
    public float jumpMoveYSpeed;

    /// <summary>The pack's visual: its first child.</summary>
    public GameObject? childNode;

    /// <summary>Screen margin in pixels for the on-screen test.</summary>
    public float expandValue = 300f;

    /// <summary>The sort id of the pool it came from.</summary>
    public int SortID => sortID;

    /// <summary>Whether it was on screen at the last check.</summary>
    public bool ItemInCamera => itemInCamera;

    static float Gravity => Physics.gravity.Y;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        rigid = GetComponent<Rigidbody>();
        childNode = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
    }

    /// <summary>Launches a pack placed at the cut point along its workshop's path.</summary>
    public void StartJump(WorldComponent world)
    {
        worldComponent = world;
        transform.rotation = Quaternion.Identity;
        pathIndex = 0;
        pathList = world.pathDict.TryGetValue(sortID, out var path) ? path : null;
        state = CandyState.Jump;
        SetBody(gravity: false, kinematic: true);
        if (pathList == null || pathList.Count < 2)
        {
            End();
            return;
        }
        var p0 = pathList[0].position;
        var p1 = pathList[1].position;
        CenterPosZ = p0.Z;
        jumpMoveZSpeed = (p0.Z - p1.Z) * 0.9f + p1.Z - transform.position.Z;
        jumpMoveYSpeed = (Gravity * -0.5f * 0.36f + 2f) / 0.6f;
    }

    /// <summary>Turns a freshly handed-out pack into one lying in a box.</summary>
    public void SetBox()
    {
        childNode?.SetActive(true);
        rigid?.Sleep();
        transform.rotation = EulerAngles.ToQuaternion(new Vector3(-90f, 0f, 0f));
        state = CandyState.Box;
    }

    /// <summary>Turns the pack into the unlock window's show piece, turning once every 6 s.</summary>
    public void ShowLock()
    {
        state = CandyState.ShowUI;
        if (childNode != null)
            childNode.transform.localPosition = new Vector3(0f, 0f, -0.16f);
        transform.DOLocalRotate(new Vector3(0f, 360f, 0f), 6f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Refreshes whether the pack is on screen; the visual shows only then.</summary>
    public void CheckItemInCamera()
    {
        itemInCamera = ComTool.CheckPosInCamera(transform.position, expandValue, Camera.main);
        if (childNode != null && childNode.activeSelf != itemInCamera)
            childNode.SetActive(itemInCamera);
    }

    /// <summary>Ends the trip at the box line: the pack goes back to its pool and the loading box gets one of its kind.</summary>
    public void ArrivePos()
    {
        End();
        EventManager.Instance.EmitEvent(EventEnum.Factory_SetItem, sortID);
    }

    void End()
    {
        state = CandyState.End;
        worldComponent?.candyList.Remove(this);
        ConfigManager.GetConfig<CandyPackConfig>()?.RecycleNode(this);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        switch (state)
        {
            case CandyState.Box:
                transform.rotation = EulerAngles.ToQuaternion(new Vector3(-90f, 0f, 0f));
                return;
            case CandyState.Jump:
            case CandyState.MoveConvey:
            case CandyState.End:
                Travel(GameTime.DeltaTime);
                return;
        }
    }

    void Travel(float dt)
    {
        CheckItemInCamera();
        if (state == CandyState.MoveConvey && !itemInCamera && !FollowPath(dt))
            return;
        if (transform.position.Y < -20f)
        {
            End();
            return;
        }
        if (state != CandyState.Jump)
            return;
        var euler = transform.eulerAngles;
        if (euler.X < 90f)
            transform.eulerAngles = new Vector3(Math.Min(90f, euler.X + 180f * dt), euler.Y, euler.Z);
        jumpMoveYSpeed += Gravity * dt;
        transform.position += new Vector3(0f, jumpMoveYSpeed * dt + 0.5f * Gravity * dt * dt, jumpMoveZSpeed * dt);
        if (jumpMoveYSpeed < 0f)
        {
            state = CandyState.MoveConvey;
            SetBody(gravity: true, kinematic: false);
        }
    }

    // Off screen: kinematic, straight on to the next point below the pack's x. False once arrived.
    bool FollowPath(float dt)
    {
        SetBody(gravity: false, kinematic: true);
        var here = transform.position;
        while (pathList != null && pathIndex < pathList.Count && here.X - pathList[pathIndex].position.X <= 0f)
            pathIndex++;
        if (pathList == null || pathIndex >= pathList.Count)
        {
            ArrivePos();
            return false;
        }
        var point = pathList[pathIndex].position;
        var toPoint = point - here;
        var distance = toPoint.Length();
        var step = PathSpeed * dt;
        transform.position = distance <= step ? point : here + toPoint / distance * step;
        if (distance > 1e-4f)
            transform.rotation = ComTool.GetLookTarget(here, point, Vector3.UnitZ);
        return true;
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (state != CandyState.MoveConvey || rigid == null)
            return;
        if (itemInCamera)
        {
            SetBody(gravity: true, kinematic: false);
            var v = rigid.velocity;
            if (v.X > -3f)
                rigid.AddForce(new Vector3(-3f, 0f, 0f), ForceMode.VelocityChange);
            if (v.Y > 0.5f)
                rigid.velocity = new Vector3(rigid.velocity.X, 0f, rigid.velocity.Z);
            var d = CenterPosZ - rigid.position.Z;
            if (MathF.Abs(d) > 0.5f)
                rigid.AddForce(new Vector3(0f, 0f, 3f * d), ForceMode.Force);
        }
        if (transform.position.X < endConveyPosZ)
            ArrivePos();
    }

    void SetBody(bool gravity, bool kinematic)
    {
        if (rigid == null)
            return;
        if (rigid.useGravity != gravity)
            rigid.useGravity = gravity;
        if (rigid.isKinematic != kinematic)
            rigid.isKinematic = kinematic;
    }

    /// <inheritdoc />
    public override void ReuseNode()
    {
        if (rigid != null)
            rigid.velocity = Vector3.Zero;
        SetBody(gravity: false, kinematic: true);
        transform.rotation = Quaternion.Identity;
    }

    /// <inheritdoc />
    public override void RecycleNode()
    {
        Tweens.Kill(transform);
        if (childNode != null)
            childNode.transform.localPosition = Vector3.Zero;
        state = CandyState.None;
        SetBody(gravity: false, kinematic: true);
        pathIndex = -1;
    }
}

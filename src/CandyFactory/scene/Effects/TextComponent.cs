using System.Numerics;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

/// <summary>
/// The floating "+gold" label above a cut: it faces the way the camera looks, pops in for 0.2 s,
/// rises half a unit and fades out within a second, then goes back to its pool.
/// </summary>
public class TextComponent : AbstractPool
{
    /// <summary>How fast the label pops in: scale per second.</summary>
    public const float PopSpeed = 5f;

    /// <summary>The label's text.</summary>
    public Text? lb;

    /// <summary>The inner node that pops in and rises.</summary>
    public Engine.Scene.Transform? MoveNode;

    /// <summary>The label's colour as built.</summary>
    public Color color = Color.white;

    /// <summary>The colour being faded.</summary>
    public Color currentColor = Color.white;

    /// <summary>Where the inner node rises to.</summary>
    public Vector3 endPosition;

    /// <summary>Rise speed, units per second.</summary>
    public float speed = 3f;

    /// <summary>When set, the label follows this point every frame.</summary>
    public Func<Vector3>? GetFollowPos;

    /// <summary>Whether the label is animating.</summary>
    public bool isStart;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        lb ??= GetComponentInChildren<Text>(true);
        if (lb != null)
            color = currentColor = lb.color;
    }

    /// <summary>Starts the label near a point: somewhere along its right axis within one unit.</summary>
    public void ShowMove(Vector3 position)
    {
        transform.position = position + transform.right * (float)(Random.Shared.NextDouble() * 2d - 1d);
        StartLabel();
    }

    /// <summary>Starts the label on a point it keeps following.</summary>
    public void ShowMove(Func<Vector3> follow)
    {
        GetFollowPos = follow;
        transform.position = follow();
        StartLabel();
    }

    void StartLabel()
    {
        currentColor = color;
        if (lb != null)
            lb.color = currentColor;
        // Turned like the camera, roll included, so the text lies flat on the screen.
        if (Camera.main is { } view)
            transform.rotation = view.transform.rotation;
        if (MoveNode != null)
        {
            MoveNode.localScale = Vector3.Zero;
            MoveNode.localPosition = Vector3.Zero;
        }
        endPosition = new Vector3(0f, 0.5f, 0f);
        isStart = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (GetFollowPos != null)
            transform.position = GetFollowPos();
        if (!isStart || MoveNode == null)
            return;
        var dt = GameTime.DeltaTime;
        var scale = MoveNode.localScale;
        if (scale.X < 1f)
        {
            MoveNode.localScale = scale + new Vector3(PopSpeed * dt);
            return;
        }
        var at = MoveNode.localPosition;
        var toEnd = endPosition - at;
        var step = speed * dt;
        MoveNode.localPosition = toEnd.Length() <= step ? endPosition : at + Vector3.Normalize(toEnd) * step;
        MoveNode.localScale = Vector3.One;
        currentColor = currentColor.WithAlpha(currentColor.a - dt);
        if (currentColor.a > 0f)
        {
            if (lb != null)
                lb.color = currentColor;
            return;
        }
        isStart = false;
        NodePoolManager.Instance.RecycleNode(gameObject);
    }

    /// <inheritdoc />
    public override void RecycleNode() => GetFollowPos = null;
}

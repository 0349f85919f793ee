using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Time;
using Engine.Tweening;
using Factory;

/// <summary>
/// A cardboard box on the box line: at the loading point it takes one arriving pack every 0.3 s
/// into a grid of cells until full; it moves one point on at each step of the line and gets its
/// lid at a point whose name ends with "Gaizi".
/// </summary>
public class BoxComponent : BasePool
{
    /// <summary>Seconds between two packs the loading box accepts.</summary>
    public const float IntervalGetTime = 0.3f;

    /// <summary>Seconds a box takes to move to the next point.</summary>
    public const float MoveConveyTime = 0.2f;

    /// <summary>Inner width (local x).</summary>
    public float width = 4.214f;

    /// <summary>Inner length (local z).</summary>
    public float length = 2.17f;

    /// <summary>Inner height.</summary>
    public float height = 0.4949f;

    /// <summary>Half the footprint of one pack.</summary>
    public float Radius = 0.33465f;

    /// <summary>Whether the box accepts the next pack.</summary>
    public bool isCanGetItem = true;

    /// <summary>Packs placed so far.</summary>
    public int index;

    /// <summary>Capacity.</summary>
    public int allCount;

    /// <summary>Packs per row across the width.</summary>
    public int col;

    /// <summary>Rows along the length.</summary>
    public int lie;

    /// <summary>Width of one cell.</summary>
    public float layoutWidth;

    /// <summary>Length of one cell.</summary>
    public float layoutLength;

    /// <summary>The factory.</summary>
    public WorldComponent? worldComponent;

    /// <summary>Packs in the box.</summary>
    public List<CandyPackComponent> candyList = [];

    /// <summary>The lid.</summary>
    public Transform? gaizi;

    /// <summary>Lid looks, one chosen at random per use.</summary>
    public Material[] materials = [];

    /// <summary>The path point the box stands on.</summary>
    public Transform? SetPos;

    Transform? movingTo;
    Action? arrive;

    /// <summary>Time gathered towards the next accepted pack.</summary>
    public float currentTime;

    /// <summary>Whether the box stands at the loading point.</summary>
    public bool IsLoadBox => SetPos != null && SetPos.name == "LoadPath";

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        col = Math.Max(1, (int)(width / (2f * Radius)));
        layoutWidth = width / col;
        lie = Math.Max(1, (int)(length / (2f * Radius)));
        layoutLength = length / lie;
        allCount = col * lie;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsLoadBox)
            return;
        currentTime += GameTime.DeltaTime;
        if (currentTime >= IntervalGetTime)
        {
            isCanGetItem = true;
            currentTime -= IntervalGetTime;
        }
    }

    /// <summary>Places the box on a point of the line.</summary>
    public void Init(WorldComponent world, Transform point)
    {
        worldComponent = world;
        SetPos = point;
        transform.SetPositionAndRotation(point.position, point.rotation);
    }

    /// <summary>The local place of cell i: rows fill across the width from +x to −x, then towards −z.</summary>
    public Vector3 CellPosition(int cell) => new(
        width / 2f - layoutWidth / 2f - layoutWidth * (cell % col),
        -height / 2f,
        length / 2f - layoutLength / 2f - layoutLength * (cell / col));

    /// <summary>Puts one pack of the workshop into the box, at most one per 0.3 s, while there is room.</summary>
    public void GetItem(int sortID)
    {
        if (!isCanGetItem)
            return;
        Tweens.Sequence()
            .Append(transform.DOScale(new Vector3(1.1f, 1f, 1.1f), 0.15f))
            .Append(transform.DOScale(Vector3.One, 0.15f));
        isCanGetItem = false;
        if (index >= allCount)
            return;
        var pack = ConfigManager.GetConfig<CandyPackConfig>()?.GetNode(sortID, transform);
        if (pack == null)
            return;
        pack.transform.localPosition = CellPosition(index);
        pack.SetBox();
        candyList.Add(pack);
        index++;
    }

    /// <summary>Asks the factory to move the line on when the box holds packs.</summary>
    public void CloseLid()
    {
        if (candyList.Count > 0)
            worldComponent?.StartMove();
    }

    /// <summary>Moves the box to another point in 0.2 s; the lid goes on at a "Gaizi" point.</summary>
    public void MoveNextPath(Transform point)
    {
        isCanGetItem = false;
        movingTo = point;
        arrive ??= Arrive;
        transform.DOMove(point.position, MoveConveyTime).SetEase(Ease.Linear).OnComplete(arrive);
    }

    // One callback for every move: a step comes every few seconds and must leave no garbage.
    void Arrive()
    {
        if (movingTo is not { } point)
            return;
        transform.rotation = point.rotation;
        SetPos = point;
        if (point.name.EndsWith("Gaizi", StringComparison.Ordinal))
            gaizi?.gameObject.SetActive(true);
    }

    /// <inheritdoc />
    public override void ReuseNode()
    {
        gaizi?.gameObject.SetActive(false);
        if (gaizi != null && materials.Length > 0)
        {
            var renderer = gaizi.gameObject.GetComponent<MeshRenderer>();
            if (renderer != null)
                renderer.sharedMaterial = materials[Random.Shared.Next(materials.Length)];
        }
    }

    /// <inheritdoc />
    public override void RecycleNode()
    {
        var packs = ConfigManager.GetConfig<CandyPackConfig>();
        for (var i = 0; i < candyList.Count; i++)
            packs?.RecycleNode(candyList[i]);
        candyList.Clear();
        worldComponent = null;
        SetPos = null;
        index = 0;
    }
}

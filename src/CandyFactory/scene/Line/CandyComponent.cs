using System.Numerics;
using Engine.Scene;

/// <summary>The candy bar of a production line: one per workshop, rescaled as it grows and is cut, never re-created.</summary>
public partial class CandyComponent
{
    /// <summary>Slices in a bar of z-scale 1.</summary>
    public const int allSliceCount = 25;

    /// <summary>The bar's length in world units at z-scale 1.</summary>
    public const float width = 8.367f;

    /// <summary>The length of one slice.</summary>
    public const float sliceWidth = 0.33468f;

    /// <summary>The line the bar grows on.</summary>
    public PlantComponent? plantComponent;

    /// <summary>The bar's state.</summary>
    public CandyType candyType;

    /// <summary>The sort id of the pool the bar came from.</summary>
    public int SortID => sortID;

    /// <summary>Puts a freshly handed-out bar at its start point, short, facing along the line, and relays its contacts to the line's station.</summary>
    public void InitPlantID(PlantComponent line)
    {
        plantComponent = line;
        transform.localPosition = Vector3.Zero;
        transform.localScale = new Vector3(1f, 1f, 0.1f);
        transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        candyType = CandyType.Moving;
        var relay = GetComponent<ColliderEvent>() ?? gameObject.AddComponent<ColliderEvent>();
        relay.sendTarget = line.worldLine;
    }

    /// <summary>The bar's end seen from its start point: its length in world units.</summary>
    public float Length => transform.localScale.Z * width;

    /// <summary>The bar's local transform, for callers that rescale it.</summary>
    public Transform Bar => transform;
}

using Engine.Physics;
using Engine.Scene;

/// <summary>
/// A turntable turning about its z axis, its knives radiating in its plane; a knife cuts as it
/// points straight down through the bar's end.
/// </summary>
public class ZhuanLunComponent : BaseMonBehaviour
{
    /// <summary>The knives in order; knife i sits at i × 72 degrees.</summary>
    public GameObject[] DaoList = [];

    /// <summary>The world z of the cutting edge, computed at creation.</summary>
    public float slicePosZ;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (DaoList.Length == 0)
            return;
        var edge = DaoList[0].transform.Find("Box010");
        var box = edge?.gameObject.GetComponent<BoxCollider>();
        slicePosZ = edge == null ? DaoList[0].transform.position.Z : (box?.center.Z ?? 0f) + edge.position.Z;
    }

    /// <summary>The angle of knife i in the turntable's plane, degrees from its local +x.</summary>
    public static float KnifeAngle(int index) => index * 360f / LineRhythm.TurntableKnifeSlots;
}

using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Factory;

/// <summary>Scene functions start-up and the windows call: the pools, the next workshop's view and the unlock window's show piece.</summary>
public class FactoryEventFun : Singleton<FactoryEventFun>
{
    // Reused by the hide step, so hiding allocates nothing once warm.
    [Engine.Runtime.ProcessWide("a scratch buffer emptied before every use")]
    static readonly List<GameObject> inUse = [];

    /// <inheritdoc />
    public override void Init()
    {
    }

    /// <summary>The candy and pack pools, one per sort id of their tables.</summary>
    public void InitNodePool()
    {
        ConfigManager.GetConfig<CandyConfig>()?.InitPool();
        ConfigManager.GetConfig<CandyPackConfig>()?.InitPool();
    }

    /// <summary>
    /// Whether the current factory's next workshop to unlock is on screen; the out argument is
    /// its camera point. A factory without workshop lines answers true with no point.
    /// </summary>
    public bool GetNextPlantInCamera(out Transform? cameraPoint)
    {
        cameraPoint = null;
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world?.worldNode is not WorldComponent scene || scene.lineList.Length == 0)
            return true;
        var next = world.GetNextUnlockSortID();
        if (next < 1 || next > scene.lineList.Length)
            return true;
        var line = scene.lineList[next - 1];
        cameraPoint = line.CameraCenterPos;
        var node = line.NewFloorNode ?? line.transform;
        return ComTool.CheckPosInCamera(node.position, 0f, Camera.main);
    }

    /// <summary>Glides the camera to a workshop's camera point, kept in the current factory's camera plane.</summary>
    public void MoveLockPlantCameraPos(Transform point)
    {
        if (WorldManager.Instance.CurrentWorldInfo?.worldNode is not WorldComponent scene)
            return;
        var onPlane = scene.ProjectOnCameraPlane(point);
        var local = point.InverseTransformPoint(onPlane);
        EventManager.Instance.EmitEvent(EventEnum.CameraPos, point.TransformPoint(new Vector3(local.X, local.Y, 0f)));
    }

    /// <summary>
    /// Places a spinning pack of the workshop 3 units in front of the parent and returns the
    /// orthographic size that frames it; 0 with no pack when the workshop or its pool is missing.
    /// </summary>
    public float CreateUnlockItem(int plantID, Transform parent, out GameObject? item)
    {
        item = null;
        var plant = WorldManager.Instance.CurrentWorldInfo?.GetPlantInfoByPlantID(plantID);
        if (plant == null)
            return 0f;
        var pack = ConfigManager.GetConfig<CandyPackConfig>()?.GetNode(plant.SortID, parent);
        if (pack == null)
            return 0f;
        item = pack.gameObject;
        pack.childNode?.SetActive(true);
        var box = pack.GetComponent<BoxCollider>() ?? pack.gameObject.AddComponent<BoxCollider>();
        var at = parent.position + 3f * parent.forward;
        pack.transform.position = new Vector3(at.X, at.Y - box.center.Y, at.Z);
        pack.transform.localEulerAngles = new Vector3(0f, 25f, 0f);
        pack.ShowLock();
        var size = box.size;
        return Math.Max(size.X, Math.Max(size.Y, size.Z)) / 2f + 0.3f;
    }

    /// <summary>Gives the show piece back to its pool; its own sort id decides which.</summary>
    public void ReCycleUnlockItem(int plantID, GameObject? item)
    {
        var pack = item?.GetComponent<CandyPackComponent>();
        if (pack != null)
            ConfigManager.GetConfig<CandyPackConfig>()?.RecycleNode(pack);
    }

    /// <summary>Every pack in use goes back to its pool, except a show piece the unlock window still holds.</summary>
    public static void RecycleTravellingPacks(CandyPackConfig packs)
    {
        foreach (var pool in packs.poolDict.Values)
        {
            inUse.Clear();
            inUse.AddRange(pool.GetList);
            for (var i = 0; i < inUse.Count; i++)
            {
                var pack = inUse[i].GetComponent<CandyPackComponent>();
                if (pack == null || pack.state != CandyState.ShowUI)
                    pool.RecycleNode(inUse[i]);
            }
        }
        inUse.Clear();
    }
}

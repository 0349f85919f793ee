using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Factory;

/// <summary>The pack paths, the box line's steps and the packs in flight.</summary>
public partial class WorldComponent
{
    /// <summary>Packs in flight beyond which an off-screen one is dropped for each new one.</summary>
    public const int MaxCandyPacks = 200;

    // Sort ids whose missing pack path was already reported.
    readonly HashSet<int> reportedPathless = [];

    // Pipes sorted by plantID, equal ones by world x, lowest first. The comparison never says "equal".
    static readonly Comparison<GuanComponent> PipeOrder = static (a, b) =>
    {
        if (a.plantID != b.plantID)
            return a.plantID.CompareTo(b.plantID);
        return a.transform.position.X > b.transform.position.X ? 1 : -1;
    };

    /// <summary>Builds each workshop's pack path from the active pipes: all pipes up to its sort id, from its highest point down.</summary>
    public void BuildPathDict()
    {
        pathDict.Clear();
        var pipes = new List<GuanComponent>(GetComponentsInChildren<GuanComponent>());
        pipes.Sort(PipeOrder);
        var running = new List<Transform>();
        var key = 0;
        foreach (var pipe in pipes)
        {
            if (pipe.plantID > key)
            {
                var copy = new List<Transform>(running);
                copy.Reverse();
                pathDict[key] = copy;
                key = pipe.plantID;
            }
            if (pipe.transform.childCount < 2)
            {
                ErrLog("pipe " + pipe.name + " has fewer than two points; it is left out of the pack paths");
                continue;
            }
            running.Add(pipe.transform.GetChild(0));
            running.Add(pipe.transform.GetChild(1));
        }
        running.Reverse();
        pathDict[key] = running;
    }

    /// <summary>A pack of the workshop from its pool, listed as travelling; null when the pool or the workshop's pack path is missing.</summary>
    public CandyPackComponent? GenerateCandyPack(int sortID)
    {
        if (!pathDict.TryGetValue(sortID, out var path) || path.Count < 2)
        {
            // A workshop without its own pipe cannot launch packs; its cuts still count.
            if (reportedPathless.Add(sortID))
                ErrLog(string.Format(CultureInfo.InvariantCulture, "workshop {0} has no pack path; its packs are not launched", sortID));
            return null;
        }
        var pack = ConfigManager.GetConfig<CandyPackConfig>()?.GetNode(sortID, transform);
        if (pack == null)
            return null;
        if (candyList.Count > MaxCandyPacks)
            DropOneOffScreenPack();
        candyList.Add(pack);
        return pack;
    }

    void DropOneOffScreenPack()
    {
        for (var i = 0; i < candyList.Count; i++)
        {
            var old = candyList[i];
            if (old.ItemInCamera)
                continue;
            candyList.RemoveAt(i);
            ConfigManager.GetConfig<CandyPackConfig>()?.RecycleNode(old);
            return;
        }
    }

    /// <summary>One step of the box line: the conveyors run 0.2 s, every box moves one point towards the start, and a new box enters at the end.</summary>
    public void StartMove()
    {
        SetAnimationMove(true);
        boxLineStopsIn = BoxComponent.MoveConveyTime;
        boxLineMoving = true;
        for (var i = boxList.Count - 1; i >= 0; i--)
        {
            var moving = boxList[i];
            var at = moving.SetPos == null ? -1 : pathList.IndexOf(moving.SetPos);
            if (at <= 0)
            {
                boxPool?.RecycleNode(moving.gameObject);
                boxList.RemoveAt(i);
                continue;
            }
            moving.MoveNextPath(pathList[at - 1]);
        }
        if (pathList.Count == 0)
            return;
        var entering = boxPool?.GetNode<BoxComponent>();
        if (entering == null)
            return;
        entering.Init(this, pathList[^1]);
        boxList.Add(entering);
    }

    // The conveyors stop once the step's time has passed, counted here rather than by a timer
    // made for each step: a step comes every few seconds and must not leave garbage.
    void CountDownBoxLine(float seconds)
    {
        if (!boxLineMoving)
            return;
        boxLineStopsIn -= seconds;
        if (boxLineStopsIn >= 0f)
            return;
        boxLineMoving = false;
        SetAnimationMove(false);
    }

    /// <summary>Sets the camera's scroll limit and glides it to the newest unlocked workshop.</summary>
    public void ResetCameraPos()
    {
        if (CameraCenterPos == null || worldInfo == null)
            return;
        var view = CameraFieldOfViewMove.Instance;
        if (!worldInfo.IsUnlock)
        {
            if (view != null)
                view.limitPosX.maxValue = view.limitPosX.minValue;
            EventManager.Instance.EmitEvent(EventEnum.CameraPos, CameraCenterPos.position);
            return;
        }
        var next = worldInfo.GetNextUnlockSortID();
        if (view != null)
            view.limitPosX.maxValue = (next == -1 ? maxCameraValue : ProjectOnCameraPlane(CameraPointOf(next)).X) - view.centrePos.X;
        var last = worldInfo.GetFinalUnlockPlantInfo();
        var lastPoint = last == null ? null : CameraPointOf(last.SortID);
        if (lastPoint == null)
        {
            EventManager.Instance.EmitEvent(EventEnum.CameraPos, CameraCenterPos.position);
            return;
        }
        var local = CameraCenterPos.InverseTransformPoint(ProjectOnCameraPlane(lastPoint));
        EventManager.Instance.EmitEvent(EventEnum.CameraPos, CameraCenterPos.TransformPoint(new Vector3(local.X, local.Y, 0f)));
    }

    Transform? CameraPointOf(int sortID) =>
        sortID >= 1 && sortID <= lineList.Length ? lineList[sortID - 1].CameraCenterPos : null;

    /// <summary>The point of the camera plane (through this factory's camera point, normal its up axis) closest to a transform.</summary>
    public Vector3 ProjectOnCameraPlane(Transform? point)
    {
        if (CameraCenterPos == null)
            return point?.position ?? Vector3.Zero;
        var at = point?.position ?? CameraCenterPos.position;
        var normal = CameraCenterPos.up;
        return at - Vector3.Dot(at - CameraCenterPos.position, normal) * normal;
    }
}

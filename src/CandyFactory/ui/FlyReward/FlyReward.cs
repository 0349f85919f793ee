using System.Numerics;
using Engine.Time;
using Engine.Tweening;

/// <summary>
/// The flying reward on the main screen: it glides in, hops between rest points on the right and
/// the mirrored left every 7 seconds, and leaves after 30 seconds. A click opens the reward's
/// window. Positions are local positions in the main screen.
/// </summary>
public partial class FlyReward : BaseMonBehaviour
{
    /// <summary>Seconds of one drift leg, of the rest after it, and of flight before leaving.</summary>
    public const float ANIM_TIME = 4.0f, WAIT_TIME = 3.0f, REWARD_DISAPPEAR_TIME = 30.0f;

    /// <summary>Declared by the game's tables of old; nothing reads it.</summary>
    public const float CollectTime = 300.0f;

    /// <summary>Seconds of the entry and of the exit.</summary>
    public const float EnterTime = 2.0f, LeaveTime = 2.0f;

    /// <summary>The depth of every point.</summary>
    public float Z_POS = -10f;

    /// <summary>Added to every point: where on the screen the flight happens.</summary>
    public Vector3 offsetPos = new(0f, -10f, 0f);

    /// <summary>Canvas units of the up-and-down wobble per unit of the random length.</summary>
    public float wobbleScale = 20f;

    /// <summary>The entry and exit point, and the current rest point.</summary>
    public Vector3 spawnPos, repePos;

    /// <summary>The reward is leaving.</summary>
    public bool isRecycle;

    /// <summary>The side of the next leg (1 or −1).</summary>
    public int dir = 1;

    /// <summary>Game time at which the flight started.</summary>
    public double startTime;

    /// <summary>The rest points.</summary>
    public readonly List<Vector3> posList = [];

    /// <summary>The kind in flight; None when idle.</summary>
    public FlyRewardType currentType = FlyRewardType.None;

    /// <summary>Draws rest points and wobbles; tests give a seeded one.</summary>
    public System.Random random = new();

    Tween moveTW, repeTW;

    // Seconds of frame time until the next drift leg; below zero when none is due. Counted in
    // Update rather than by a routine, so a leg makes no garbage.
    double nextLegIn = -1d;
    const double LegTolerance = 1e-6;

    // The tweens' end callbacks, made once rather than at every flight.
    Action? repeMove, left;
    readonly Vector3[] path = new Vector3[5];

    /// <summary>Creation: the entry point, the first rest point and the three rest points, all moved by the offset.</summary>
    protected override void Awake()
    {
        base.Awake();
        spawnPos = new Vector3(475f, 0f, Z_POS) + offsetPos;
        repePos = new Vector3(200f, 30f, Z_POS) + offsetPos;
        posList.Clear();
        posList.Add(new Vector3(200f, 300f, Z_POS) + offsetPos);
        posList.Add(new Vector3(0f, 0f, Z_POS) + offsetPos);
        posList.Add(new Vector3(200f, -300f, Z_POS) + offsetPos);
    }

    /// <summary>Starts a flight of the flying-reward model's kind.</summary>
    public void StartFly()
    {
        currentType = FlyGoldMgr.Instance.CurrentType;
        Reset();
    }

    /// <summary>Glides in from the entry point to a rest point, then starts drifting.</summary>
    public void Reset()
    {
        StopAnim();
        RandomPos();
        isRecycle = false;
        transform.localPosition = spawnPos;
        startTime = GameTime.Time;
        dir = 1;
        moveTW = transform.DOLocalMove(repePos, EnterTime).SetEase(Ease.InOutQuad).OnComplete(repeMove ??= RepeMove);
    }

    /// <summary>Each frame: the reward leaves 30 seconds after it started; until then the next leg comes when due.</summary>
    protected override void Update()
    {
        if (currentType != FlyRewardType.None && !isRecycle && GameTime.Time - startTime >= REWARD_DISAPPEAR_TIME)
        {
            isRecycle = true;
            StopAnim();
            RecycleMove();
        }
        if (nextLegIn < 0d)
            return;
        nextLegIn -= GameTime.DeltaTime;
        // Frame lengths are floats and never add up exactly: a leg is due within a microsecond.
        if (nextLegIn > LegTolerance)
            return;
        nextLegIn = -1d;
        RepeMove();
    }

    /// <summary>Hidden, it drifts no more: a pending leg is dropped (a new flight starts its own).</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        nextLegIn = -1d;
    }

    /// <summary>One drift leg to the other side, and the next one 7 seconds later.</summary>
    void RepeMove()
    {
        RandomPos();
        dir = -dir;
        GetMovePath(transform.localPosition, new Vector3(repePos.X * dir, repePos.Y, repePos.Z), path);
        repeTW = transform.DOLocalPath(path, ANIM_TIME, PathType.CatmullRom, 10).SetEase(Ease.InOutQuad);
        nextLegIn = ANIM_TIME + WAIT_TIME;
    }

    /// <summary>Leaves through the entry point on the side it is on; then the next minute can count.</summary>
    void RecycleMove()
    {
        GetMovePath(transform.localPosition, new Vector3(spawnPos.X * dir, spawnPos.Y, spawnPos.Z), path);
        repeTW = transform.DOLocalPath(path, LeaveTime, PathType.CatmullRom, 10).SetEase(Ease.InOutQuad).OnComplete(left ??= Left);
    }

    void Left()
    {
        currentType = FlyRewardType.None;
        FlyGoldMgr.Instance.isFly = false;
        gameObject.SetActive(false);
    }

    /// <summary>Stops the moves without completing them, and the pending leg.</summary>
    public void StopAnim()
    {
        moveTW.Kill();
        repeTW.Kill();
        nextLegIn = -1d;
    }

    /// <summary>A click opens the reward's window; the reward stops and hides.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnFly" || currentType == FlyRewardType.None)
            return;
        SoundManager.Instance.PlayerSoundName("Button");
        UI.Instance.Show<UIFlyReward, FlyRewardType>(currentType);
        StopAnim();
        currentType = FlyRewardType.None;
        gameObject.SetActive(false);
    }
}

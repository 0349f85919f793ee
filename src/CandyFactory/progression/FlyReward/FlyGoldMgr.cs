using Engine.Time;

/// <summary>
/// Once a minute of play a reward flies across the main screen. This model counts the minute
/// (scaled frame time, so a paused game counts nothing), picks the kind, fixes the coin amount
/// at the start, and knows whether a reward is out; the count is frozen until the flying-reward
/// window clears <see cref="isFly"/>. Nothing is stored: every run starts from 0. Emits FlyReward.
/// </summary>
public class FlyGoldMgr : Singleton<FlyGoldMgr>
{
    /// <summary>Seconds of play between two rewards.</summary>
    public const float FLYITEMTIME = 60.0f;

    float currentTime;
    FlyRewardType currentType = FlyRewardType.None;
    double reward;

    // Reused for every draw so starting a reward allocates nothing.
    readonly List<FlyRewardType> candidates = [];

    /// <summary>The kinds that can be chosen; the start-up sets AutoCollect, Boost, Coin, Speed.</summary>
    public FlyRewardType[] typeList = [];

    /// <summary>A reward is out (flying, or its window is open); the window clears it when it closes.</summary>
    public bool isFly;

    /// <summary>Draws the kind of each reward; tests give a seeded one.</summary>
    public System.Random random = new();

    /// <summary>The kind of the reward out or last out.</summary>
    public FlyRewardType CurrentType => currentType;

    /// <summary>The gold of a coin reward, fixed when it started; 0 for the buff kinds.</summary>
    public double FreeGold => reward;

    /// <summary>Seconds counted toward the next reward.</summary>
    public float CurrentTime => currentTime;

    /// <summary>Every frame in Battle.</summary>
    public void OnUpdate()
    {
        if (!Connector.Instance.IsFlyStart())
            return;
        if (isFly)
            return;
        currentTime += GameTime.DeltaTime;
        if (currentTime < FLYITEMTIME)
            return;
        currentTime = 0f;
        if (!ChooseType())
            return;
        isFly = true;
        reward = currentType == FlyRewardType.Coin ? CoinReward() : 0d;
        EventManager.Instance.EmitEvent(EventEnum.FlyReward);
    }

    /// <summary>Picks a kind at random, leaving out the buffs that are already running.</summary>
    bool ChooseType()
    {
        candidates.Clear();
        var buffs = BuffManager.Instance;
        foreach (var type in typeList)
        {
            var running = type switch
            {
                FlyRewardType.Speed => buffs.CheckBuffIsActive(BuffType.Speed),
                FlyRewardType.Boost => buffs.CheckBuffIsActive(BuffType.Boost),
                FlyRewardType.AutoCollect => buffs.CheckBuffIsActive(BuffType.AutoCollect),
                _ => false,
            };
            if (!running)
                candidates.Add(type);
        }
        if (candidates.Count == 0)
        {
            // Only possible with a kind list without Coin: count another minute rather than fail.
            WarnLog("no flying reward kind can be offered now");
            return false;
        }
        currentType = candidates[random.Next(candidates.Count)];
        return true;
    }

    static double CoinReward()
    {
        var connector = Connector.Instance;
        return connector.FlyGoldTime() * connector.ProduceSpeedSec();
    }
}

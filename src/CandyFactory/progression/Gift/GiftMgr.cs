using Engine.Time;

/// <summary>
/// Makes the gifts that pile up at the side of the main screen while the player plays: every two
/// minutes a gift box (always the first of a run) or a news tip, every three minutes a production
/// bonus. The clocks run on scaled frame time and stop while the pile is full or the current
/// factory's first workshop is locked. Nothing is stored. Emits RefreshTip whenever the pile changes.
/// </summary>
public class GiftMgr : Singleton<GiftMgr>
{
    /// <summary>A gift is still added while the pile holds this many or fewer.</summary>
    public const int maxGift = 4;

    /// <summary>Seconds between two gift boxes or news tips.</summary>
    public const float maxCreateGiftTime = 120.0f;

    /// <summary>Seconds between two production bonuses.</summary>
    public const float maxCreateGoldProductTime = 180.0f;

    float currentGiftTime;
    float currentGoldProductTime;
    bool firstGift = true;

    /// <summary>The waiting gifts, oldest first.</summary>
    public readonly List<GiftInfo> giftList = [];

    /// <summary>Draws the kinds and amounts; tests give a seeded one.</summary>
    public System.Random random = new();

    /// <summary>Seconds counted toward the next gift box or news tip.</summary>
    public float CurrentGiftTime => currentGiftTime;

    /// <summary>Seconds counted toward the next production bonus.</summary>
    public float CurrentGoldProductTime => currentGoldProductTime;

    /// <summary>Every frame in Battle.</summary>
    public void OnUpdate()
    {
        if (giftList.Count > maxGift)
            return;
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world == null || world.FirstWorkShop?.IsUnlock != true)
            return;

        currentGiftTime += GameTime.DeltaTime;
        if (currentGiftTime > maxCreateGiftTime)
        {
            currentGiftTime = 0f;
            var giftChance = firstGift ? 1.0 : 0.5;
            var type = GiftType.New;
            if (random.NextDouble() <= giftChance)
            {
                type = GiftType.Gift;
                firstGift = false;
            }
            AddGift(type);
        }

        if (giftList.Count > maxGift)
            return;
        currentGoldProductTime += GameTime.DeltaTime;
        if (currentGoldProductTime >= maxCreateGoldProductTime)
        {
            currentGoldProductTime = 0f;
            AddGift(GiftType.GoldProduct);
        }
    }

    /// <summary>Adds a gift of a kind unless the pile is full.</summary>
    public void GetGift(GiftType type)
    {
        if (giftList.Count > maxGift)
        {
            Log("gift is Max");
            return;
        }
        AddGift(type);
    }

    /// <summary>Takes a gift off the pile; its window calls this when it opens.</summary>
    public void RemoveGift(GiftInfo giftInfo)
    {
        if (giftList.Remove(giftInfo))
            EventManager.Instance.EmitEvent(EventEnum.RewardTaken);
        EventManager.Instance.EmitEvent(EventEnum.RefreshTip);
    }

    void AddGift(GiftType type)
    {
        giftList.Add(new GiftInfo(type, random));
        EventManager.Instance.EmitEvent(EventEnum.RefreshTip);
    }
}

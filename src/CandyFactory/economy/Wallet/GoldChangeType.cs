/// <summary>
/// Why gold changed, as a caller may say it. The wallet accepts it and records nothing of it;
/// the values are fixed so that callers and any future analytics agree on them.
/// </summary>
public enum GoldChangeType
{
    /// <summary>No reason given.</summary>
    None = 0,

    /// <summary>A debug command.</summary>
    Debug = 1,

    /// <summary>Gold collected from a factory.</summary>
    WorkShopGet = 2,

    /// <summary>A workshop level.</summary>
    WorkLevel = 3,

    /// <summary>A workshop unlock.</summary>
    WorkUnLock = 4,

    /// <summary>A factory unlock.</summary>
    FactoryUnlock = 5,

    /// <summary>A rewarded advert.</summary>
    WatchVideo = 6,

    /// <summary>Offline earnings.</summary>
    Offline = 7,

    /// <summary>Offline earnings doubled by an advert.</summary>
    OfflineByVideo = 8,

    /// <summary>Offline earnings tripled for diamonds.</summary>
    OfflineByDiamond = 9,

    /// <summary>A store row.</summary>
    StoreBuy = 10,

    /// <summary>A research level.</summary>
    Research = 11,

    /// <summary>Selling a gold can.</summary>
    SellGoldCan = 12,

    /// <summary>A gift.</summary>
    RandomGift = 13,

    /// <summary>A gift taken with an advert.</summary>
    RandomGiftAd = 14,

    /// <summary>The spin wheel.</summary>
    TurnTable = 15,

    /// <summary>A flying coin.</summary>
    FlyGold = 16,

    /// <summary>A task reward.</summary>
    TaskReward = 17,

    /// <summary>The add-item reward.</summary>
    AddItem = 18,
}

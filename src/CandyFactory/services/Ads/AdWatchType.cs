/// <summary>Why a rewarded advert is watched; the member name is the advert's placement name.</summary>
public enum AdWatchType
{
    /// <summary>Requested by nobody.</summary>
    NoReward = 0,

    /// <summary>Doubled offline earnings.</summary>
    Offline = 1,

    /// <summary>One spin of the spin wheel.</summary>
    TurnTable = 2,

    /// <summary>A workshop moves up a stage.</summary>
    UpStage = 3,

    /// <summary>One research level without paying.</summary>
    UpGrade = 4,

    /// <summary>Ten times a random gift's gold.</summary>
    Gift = 5,

    /// <summary>Requested by nobody.</summary>
    GoldProduct = 6,

    /// <summary>A flying coin's gold.</summary>
    FlyCoin = 7,

    /// <summary>A flying boost buff.</summary>
    FlyBoost = 8,

    /// <summary>A flying auto-collect buff.</summary>
    FlyAutoCollect = 9,

    /// <summary>A flying speed buff.</summary>
    FlySpeed = 10,

    /// <summary>A flying item.</summary>
    AddItem = 11,

    /// <summary>A workshop's or factory's unlock countdown ends at once.</summary>
    UnLockWorkShop = 12,

    /// <summary>Requested by nobody.</summary>
    UnLockFactoryShop = 13,

    /// <summary>Requested by nobody.</summary>
    LevelFactory = 14,

    /// <summary>Requested by nobody.</summary>
    AddBattery = 15,

    /// <summary>Requested by nobody.</summary>
    AddPrizeRatio = 16,

    /// <summary>Requested by nobody.</summary>
    AddTurn = 17,

    /// <summary>Requested by nobody.</summary>
    ComplexBattery = 18,

    /// <summary>Requested by nobody.</summary>
    AddSpeedBuff = 19,

    /// <summary>Requested by nobody.</summary>
    AddRunner = 20,

    /// <summary>Requested by nobody.</summary>
    AddDoubleMoney = 21,
}

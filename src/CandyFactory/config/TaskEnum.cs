/// <summary>What a task counts.</summary>
public enum TaskEnum
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Unlocked workshops in all factories (normal tasks).</summary>
    WorkShopCount = 1,

    /// <summary>Unlocked factories (normal tasks).</summary>
    FactoryCount = 2,

    /// <summary>No progress source.</summary>
    TouchTimes = 3,

    /// <summary>No progress source.</summary>
    AddItem = 4,

    /// <summary>No progress source.</summary>
    Merge = 5,

    /// <summary>No progress source.</summary>
    InCome = 6,

    /// <summary>No progress source.</summary>
    SizeUp = 7,

    /// <summary>Seconds of play (loop tasks).</summary>
    PlayerGame = 8,

    /// <summary>Gold spent (loop tasks).</summary>
    CostGold = 9,

    /// <summary>Gold earned (loop tasks).</summary>
    EarnGold = 10,
}

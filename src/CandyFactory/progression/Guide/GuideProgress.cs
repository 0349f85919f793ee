/// <summary>The steps of the first-minutes guide, in the order the player meets them; stored by member name.</summary>
public enum GuideProgress
{
    /// <summary>No step.</summary>
    None = 0,

    /// <summary>Unlock the first production line.</summary>
    UnlockFirstLine = 1,

    /// <summary>Collect the gathered gold.</summary>
    Collect = 2,

    /// <summary>Level the first workshop up.</summary>
    TouchLevel = 3,

    /// <summary>Open the tasks.</summary>
    Task = 4,

    /// <summary>Collect a task.</summary>
    TaskCollect = 5,

    /// <summary>Open the spin wheel.</summary>
    Spin = 6,

    /// <summary>Press the wheel's free spin.</summary>
    SpinBtn = 7,

    /// <summary>Open the upgrade screen.</summary>
    UIUpgrade = 8,

    /// <summary>The shop button appears.</summary>
    Stone = 9,

    /// <summary>The achievement button appears.</summary>
    Achievement = 10,

    /// <summary>Declared; the factory guide never enters it.</summary>
    TouchScreen = 11,

    /// <summary>Declared; the factory guide never enters it.</summary>
    SizeUp = 12,

    /// <summary>Declared; the factory guide never enters it.</summary>
    End = 13,
}

/// <summary>
/// The events of the game's bus. Each member has one fixed argument shape that every emitter and
/// handler of it uses; the values are fixed because other modules and saves refer to them.
/// </summary>
public enum EventEnum
{
    /// <summary>Never emitted; as the change event of a persistent value it means "announce nothing".</summary>
    None = 0,

    /// <summary>(Vector3 screen position): every press.</summary>
    TouchStart = 1,

    /// <summary>(Vector3 screen position): every move of a press.</summary>
    TouchMove = 2,

    /// <summary>(Vector3 screen position): every release.</summary>
    TouchEnd = 3,

    /// <summary>(Vector3 screen position): a press that is not over a window.</summary>
    TouchStartWithOutUI = 4,

    /// <summary>(Vector3 screen position): a move outside windows of a press that began outside windows.</summary>
    TouchMoveWithOutUI = 5,

    /// <summary>(Vector3 screen position): a release outside windows of a press that began outside windows.</summary>
    TouchEndWithOutUI = 6,

    /// <summary>(): two fingers move closer, or the wheel turns down.</summary>
    ShrinkScreen = 7,

    /// <summary>(): two fingers move apart, or the wheel turns up.</summary>
    EnlargeScreen = 8,

    /// <summary>(string key, double, double): the wallet's gold value changed.</summary>
    GoldChange = 9,

    /// <summary>(double amount): gold was added; negative when gold was paid.</summary>
    GetGold = 10,

    /// <summary>(string key, int, int): the wallet's diamond value changed.</summary>
    DiamondChange = 11,

    /// <summary>(): the game-state machine changed state.</summary>
    GameStateChange = 12,

    /// <summary>(): the application went to the background.</summary>
    SwitchBackground = 13,

    /// <summary>(): the application came back.</summary>
    SwitchForeground = 14,

    /// <summary>(): a flying reward started.</summary>
    FlyReward = 15,

    /// <summary>(): the gifts changed.</summary>
    RefreshTip = 16,

    /// <summary>(Vector3 world position): move the camera there.</summary>
    CameraPos = 17,

    /// <summary>(Vector3 world position): put the camera there at once.</summary>
    CameraPosImmediately = 18,

    /// <summary>(float target field of view).</summary>
    CameraFieldOfViewChange = 19,

    /// <summary>(Vector3 world position).</summary>
    ChangeCentrePos = 20,

    /// <summary>(Vector3 position).</summary>
    ShowTouchUI = 21,

    /// <summary>().</summary>
    CloseTouchUI = 22,

    /// <summary>().</summary>
    ShowAddItem = 23,

    /// <summary>(): the previous-factory button.</summary>
    LastScene = 24,

    /// <summary>(): the next-factory button.</summary>
    NextScene = 25,

    /// <summary>(): the current factory changed.</summary>
    ChangeCurrentWorld = 26,

    /// <summary>(): an achievement's value grew.</summary>
    AchievementValueChange = 27,

    /// <summary>(): task progress, a task reward, or a workshop or factory unlock.</summary>
    TaskValueChange = 28,

    /// <summary>(): a workshop's level changed.</summary>
    Factory_ResearchChange = 29,

    /// <summary>(int plantID): a workshop became unlocked.</summary>
    Factory_UnlockPlant = 30,

    /// <summary>(int worldID): a factory became unlocked.</summary>
    Factory_UnlockWorld = 31,

    /// <summary>(int plantID): a workshop's unlock animation ended.</summary>
    Factory_UnlockPlantActionFinish = 32,

    /// <summary>(int plantID): a workshop moved to its next stage.</summary>
    Factory_ResetPlant = 33,

    /// <summary>(int worldID): a factory was reset.</summary>
    Factory_ResetWorld = 34,

    /// <summary>(int worldID): the current factory's gold was collected.</summary>
    Factory_CollectGold = 35,

    /// <summary>(int sortID): a candy pack arrived in its slot.</summary>
    Factory_SetItem = 36,

    /// <summary>().</summary>
    Compound_UnlockTurn = 37,

    /// <summary>().</summary>
    Compound_BeComplex = 38,

    /// <summary>().</summary>
    Compound_AddItem = 39,

    /// <summary>().</summary>
    Guide_MessageGuide = 40,

    /// <summary>(): the guide set its next step.</summary>
    Guide_RefreshFactory = 41,

    /// <summary>(): the collect widget was tapped.</summary>
    ShowGoldEffect = 42,

    /// <summary>(): the wallet reached the largest number for the first time in this save.</summary>
    NumbersReachedEnd = 43,

    /// <summary>(): a task, an achievement or a gift paid its reward.</summary>
    RewardTaken = 44,

    /// <summary>(): the player chose another language; every text shows it from now on.</summary>
    LanguageChange = 45,
}

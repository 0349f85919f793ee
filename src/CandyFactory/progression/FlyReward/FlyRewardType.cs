/// <summary>The kind of a flying reward: a bag of coins or one of the timed buffs.</summary>
public enum FlyRewardType
{
    /// <summary>No reward in flight.</summary>
    None = 0,

    /// <summary>Gold worth 200 seconds of production.</summary>
    Coin = 1,

    /// <summary>The auto-collect buff.</summary>
    AutoCollect = 2,

    /// <summary>The boost buff.</summary>
    Boost = 3,

    /// <summary>The speed buff.</summary>
    Speed = 4,

    /// <summary>Declared; never offered.</summary>
    AddItem = 5,
}

/// <summary>What a store row sells.</summary>
public enum StoreType
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Gold now, worth a number of seconds of production.</summary>
    GetTimeMoney = 1,

    /// <summary>The production boost for a number of seconds.</summary>
    TimeSpeedUp = 2,
}

/// <summary>
/// The key of the typed pools that <see cref="NodePoolManager"/> owns. The member names are also
/// the names of the pools' scene objects.
/// </summary>
public enum PoolType
{
    /// <summary>An object that belongs to no typed pool.</summary>
    None = 0,

    /// <summary>The floating gold label.</summary>
    TextAnimation = 1,

    /// <summary>The effect window's gold coin burst.</summary>
    GoldEffectCoin = 2,

    /// <summary>The effect window's diamond coin burst.</summary>
    DiamondEffectCoin = 3,

    /// <summary>One gold coin of a burst.</summary>
    GoldCoin = 4,

    /// <summary>One diamond of a burst.</summary>
    Diamond = 5,

    /// <summary>Reserved; nothing registers it.</summary>
    AppleEffect = 6,

    /// <summary>Reserved; nothing registers it.</summary>
    ShowEffect = 7,

    /// <summary>Reserved; nothing registers it.</summary>
    ComplexEffect = 8,

    /// <summary>The guide finger.</summary>
    Finger = 9,
}

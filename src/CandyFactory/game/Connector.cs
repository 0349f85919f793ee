using Engine.Scene;

/// <summary>
/// Delegates through which modules that must not know each other reach the wallet, the world
/// manager and a few windows. The managers fill it at start; a filler replaces the whole delegate.
/// Only <see cref="IsFlyStart"/> and <see cref="IsCanShowUnlockAd"/> may be left null (null counts as true).
/// </summary>
public class Connector : Singleton<Connector>
{
    /// <summary>The gold balance.</summary>
    public Func<double>? Gold;

    /// <summary>The diamond balance.</summary>
    public Func<int>? Diamond;

    /// <summary>Adds gold.</summary>
    public Action<double>? AddGold;

    /// <summary>Adds (negative: spends) diamonds.</summary>
    public Action<int>? AddDiamond;

    /// <summary>Adds an amount of the given kind.</summary>
    public Action<PrizeType, double>? AddPrize;

    /// <summary>Whether the wallet holds the count of that kind, optionally telling the player when not.</summary>
    public Func<PrizeType, double, bool, bool>? CheckEnoughCount;

    /// <summary>End point of flying gold-coin effects: the player bar's gold icon.</summary>
    public Func<Transform>? EffectGoldEndPos;

    /// <summary>End point of flying diamond effects: the player bar's diamond icon.</summary>
    public Func<Transform>? EffectDiamondEndPos;

    /// <summary>The id of the current factory.</summary>
    public Func<int>? CurrentWorldID;

    /// <summary>The factory guide model; the workshop model moves the guide through it.</summary>
    public Func<BaseGuideManager>? GetGuideInfo;

    /// <summary>Gold per second of all factories, with the free-gold research added.</summary>
    public Func<double>? ProduceSpeedSec;

    /// <summary>Number of unlocked factories.</summary>
    public Func<int>? UnlockWorldCount;

    /// <summary>Number of unlocked workshops in all factories.</summary>
    public Func<int>? UnlockWorkShopCount;

    /// <summary>Shows the offline window for a time away in seconds.</summary>
    public Action<long>? OpenOfflineUI;

    /// <summary>Whether the first workshop of the current factory is unlocked.</summary>
    public Func<bool>? IsFlyStart;

    /// <summary>Seconds of the speed buff a flying reward gives.</summary>
    public Func<float>? FlySpeedBuffTime;

    /// <summary>Seconds of the auto-collect buff a flying reward gives.</summary>
    public Func<float>? AutoCollectTime;

    /// <summary>Seconds of the boost buff a flying reward gives.</summary>
    public Func<float>? FlyDoubleTime;

    /// <summary>Seconds of production a coin flying reward pays.</summary>
    public Func<float>? FlyGoldTime;

    /// <summary>The boost ratio of a flying reward.</summary>
    public Func<float>? FlyDoubleRatio;

    /// <summary>Whether the last unlocked workshop of the current factory allows the unlock advert.</summary>
    public Func<bool>? IsCanShowUnlockAd;

    /// <summary>Consulted only for the add-item flying reward, which the game never offers.</summary>
    public Func<bool>? IsIteMax;

    /// <summary>Consulted only for the add-item flying reward, which the game never offers.</summary>
    public Func<bool>? AddMaxItem;
}

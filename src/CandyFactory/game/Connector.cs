using System.Diagnostics.CodeAnalysis;
using Engine.Scene;

/// <summary>
/// Delegates through which modules that must not know each other reach the wallet, the world
/// manager and a few windows. The start-up fills them (<see cref="ConnectorWiring"/> says who) and
/// checks each filler's delegates once it has run; a filler replaces the whole delegate. Reading
/// a delegate nobody filled throws, naming it and its filler: missing wiring never answers 0 or "yes".
/// </summary>
public partial class Connector : Singleton<Connector>
{
    readonly Delegate?[] slots = new Delegate?[Enum.GetValues<ConnectorMember>().Length];

    /// <summary>Adds gold.</summary>
    [AllowNull]
    public Action<double> AddGold { get => Get<Action<double>>(ConnectorMember.AddGold); set => Set(ConnectorMember.AddGold, value); }

    /// <summary>Adds (negative: spends) diamonds.</summary>
    [AllowNull]
    public Action<int> AddDiamond { get => Get<Action<int>>(ConnectorMember.AddDiamond); set => Set(ConnectorMember.AddDiamond, value); }

    /// <summary>Adds an amount of the given kind.</summary>
    [AllowNull]
    public Action<PrizeType, double> AddPrize { get => Get<Action<PrizeType, double>>(ConnectorMember.AddPrize); set => Set(ConnectorMember.AddPrize, value); }

    /// <summary>Whether the wallet holds the count of that kind, optionally telling the player when not.</summary>
    [AllowNull]
    public Func<PrizeType, double, bool, bool> CheckEnoughCount
    {
        get => Get<Func<PrizeType, double, bool, bool>>(ConnectorMember.CheckEnoughCount);
        set => Set(ConnectorMember.CheckEnoughCount, value);
    }

    /// <summary>End point of flying gold-coin effects: the player bar's gold icon.</summary>
    [AllowNull]
    public Func<Transform> EffectGoldEndPos { get => Get<Func<Transform>>(ConnectorMember.EffectGoldEndPos); set => Set(ConnectorMember.EffectGoldEndPos, value); }

    /// <summary>End point of flying diamond effects: the player bar's diamond icon.</summary>
    [AllowNull]
    public Func<Transform> EffectDiamondEndPos { get => Get<Func<Transform>>(ConnectorMember.EffectDiamondEndPos); set => Set(ConnectorMember.EffectDiamondEndPos, value); }

    /// <summary>The id of the current factory.</summary>
    [AllowNull]
    public Func<int> CurrentWorldID { get => Get<Func<int>>(ConnectorMember.CurrentWorldID); set => Set(ConnectorMember.CurrentWorldID, value); }

    /// <summary>The factory guide model; the workshop model moves the guide through it.</summary>
    [AllowNull]
    public Func<BaseGuideManager> GetGuideInfo { get => Get<Func<BaseGuideManager>>(ConnectorMember.GetGuideInfo); set => Set(ConnectorMember.GetGuideInfo, value); }

    /// <summary>Gold per second of all factories, with the free-gold research added.</summary>
    [AllowNull]
    public Func<double> ProduceSpeedSec { get => Get<Func<double>>(ConnectorMember.ProduceSpeedSec); set => Set(ConnectorMember.ProduceSpeedSec, value); }

    /// <summary>Number of unlocked factories.</summary>
    [AllowNull]
    public Func<int> UnlockWorldCount { get => Get<Func<int>>(ConnectorMember.UnlockWorldCount); set => Set(ConnectorMember.UnlockWorldCount, value); }

    /// <summary>Number of unlocked workshops in all factories.</summary>
    [AllowNull]
    public Func<int> UnlockWorkShopCount { get => Get<Func<int>>(ConnectorMember.UnlockWorkShopCount); set => Set(ConnectorMember.UnlockWorkShopCount, value); }

    /// <summary>Shows the offline window for a time away in seconds.</summary>
    [AllowNull]
    public Action<long> OpenOfflineUI { get => Get<Action<long>>(ConnectorMember.OpenOfflineUI); set => Set(ConnectorMember.OpenOfflineUI, value); }

    /// <summary>Whether the first workshop of the current factory is unlocked.</summary>
    [AllowNull]
    public Func<bool> IsFlyStart { get => Get<Func<bool>>(ConnectorMember.IsFlyStart); set => Set(ConnectorMember.IsFlyStart, value); }

    /// <summary>Seconds of the speed buff a flying reward gives.</summary>
    [AllowNull]
    public Func<float> FlySpeedBuffTime { get => Get<Func<float>>(ConnectorMember.FlySpeedBuffTime); set => Set(ConnectorMember.FlySpeedBuffTime, value); }

    /// <summary>Seconds of the auto-collect buff a flying reward gives.</summary>
    [AllowNull]
    public Func<float> AutoCollectTime { get => Get<Func<float>>(ConnectorMember.AutoCollectTime); set => Set(ConnectorMember.AutoCollectTime, value); }

    /// <summary>Seconds of the boost buff a flying reward gives.</summary>
    [AllowNull]
    public Func<float> FlyDoubleTime { get => Get<Func<float>>(ConnectorMember.FlyDoubleTime); set => Set(ConnectorMember.FlyDoubleTime, value); }

    /// <summary>Seconds of production a coin flying reward pays.</summary>
    [AllowNull]
    public Func<float> FlyGoldTime { get => Get<Func<float>>(ConnectorMember.FlyGoldTime); set => Set(ConnectorMember.FlyGoldTime, value); }

    /// <summary>Whether the last unlocked workshop of the current factory allows the unlock advert.</summary>
    [AllowNull]
    public Func<bool> IsCanShowUnlockAd { get => Get<Func<bool>>(ConnectorMember.IsCanShowUnlockAd); set => Set(ConnectorMember.IsCanShowUnlockAd, value); }
}

/// <summary>The delegates of the <see cref="Connector"/>, by name; <see cref="ConnectorWiring"/> says who fills each.</summary>
public enum ConnectorMember
{
    AddGold,
    AddDiamond,
    AddPrize,
    CheckEnoughCount,
    EffectGoldEndPos,
    EffectDiamondEndPos,
    CurrentWorldID,
    GetGuideInfo,
    ProduceSpeedSec,
    UnlockWorldCount,
    UnlockWorkShopCount,
    OpenOfflineUI,
    IsFlyStart,
    FlySpeedBuffTime,
    AutoCollectTime,
    FlyDoubleTime,
    FlyGoldTime,
    IsCanShowUnlockAd,
}

using Research;

/// <summary>The Connector delegates the world manager answers, and the base figures of the flying rewards.</summary>
public partial class WorldManager
{
    /// <summary>Speed ratio of the speed buff.</summary>
    public const float SPEEDRATIO = 2.0f;

    /// <summary>Production ratio of the boost buff.</summary>
    public const float PRODUCTRATIO = 2.0f;

    /// <summary>Base seconds of the speed buff from a flying reward.</summary>
    public const float SPEEDTIME = 300.0f;

    /// <summary>Base seconds of the auto-collect buff from a flying reward.</summary>
    public const float AUTOTIME = 600.0f;

    /// <summary>Seconds of the boost buff from a flying reward.</summary>
    public const float DOUBLETIME = 300.0f;

    /// <summary>Seconds of production a coin flying reward pays.</summary>
    public const int FLYGOLDTIME = 200;

    void FillConnector()
    {
        var connector = Connector.Instance;
        connector.ProduceSpeedSec = () => GetAllWorkSpeed() * (1f + GlobalAddition(UpgradeType.FreeGold));
        connector.UnlockWorkShopCount = GetAllUnlockPlantCount;
        connector.UnlockWorldCount = GetUnlockWorldCount;
        connector.CurrentWorldID = () => currentWorldInfo?.WorldID ?? 0;
        connector.IsFlyStart = () => currentWorldInfo?.FirstWorkShop?.IsUnlock ?? false;
        connector.FlySpeedBuffTime = () => SPEEDTIME + 60f * GlobalAddition(UpgradeType.SpeedTime);
        connector.FlyDoubleTime = () => DOUBLETIME;
        connector.AutoCollectTime = () => AUTOTIME + 60f * GlobalAddition(UpgradeType.AutoCollectTime);
        connector.FlyGoldTime = () => FLYGOLDTIME;
        connector.IsCanShowUnlockAd = () => currentWorldInfo?.GetFinalUnlockPlantInfo()?.PlantID > 3;
    }

    static float GlobalAddition(UpgradeType type) => ResearchManager.Instance.GetAddition(type);
}

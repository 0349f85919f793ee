/// <summary>
/// Who fills each <see cref="Connector"/> delegate, and which fillers are built. The start-up
/// checks a built filler's delegates once it has run; a filler not built yet leaves its delegates
/// empty, and calling one fails loudly, naming the filler, instead of answering 0 or "yes".
/// When a filler is built, mark it here: from then on the start checks what it fills.
/// </summary>
public static class ConnectorWiring
{
    /// <summary>The filler responsible for a delegate.</summary>
    public static ConnectorFiller FilledBy(ConnectorMember member) => member switch
    {
        ConnectorMember.AddGold or ConnectorMember.AddDiamond or ConnectorMember.AddPrize
            or ConnectorMember.CheckEnoughCount => ConnectorFiller.PlayerManager,
        ConnectorMember.EffectGoldEndPos or ConnectorMember.EffectDiamondEndPos => ConnectorFiller.PlayerBar,
        ConnectorMember.GetGuideInfo => ConnectorFiller.InitManager,
        ConnectorMember.OpenOfflineUI => ConnectorFiller.OfflineWindow,
        ConnectorMember.CurrentWorldID or ConnectorMember.ProduceSpeedSec or ConnectorMember.UnlockWorldCount
            or ConnectorMember.UnlockWorkShopCount or ConnectorMember.IsFlyStart or ConnectorMember.FlySpeedBuffTime
            or ConnectorMember.AutoCollectTime or ConnectorMember.FlyDoubleTime or ConnectorMember.FlyGoldTime
            or ConnectorMember.IsCanShowUnlockAd => ConnectorFiller.WorldManager,
        _ => throw new ArgumentOutOfRangeException(nameof(member), member, "a Connector member without a filler"),
    };

    /// <summary>Whether the filler exists in the game yet.</summary>
    public static bool IsBuilt(ConnectorFiller filler) =>
        filler is ConnectorFiller.PlayerManager or ConnectorFiller.WorldManager or ConnectorFiller.InitManager
            or ConnectorFiller.OfflineWindow or ConnectorFiller.PlayerBar;

    /// <summary>The filler as a reader of the log finds it in the code.</summary>
    public static string Describe(ConnectorFiller filler) => filler switch
    {
        ConnectorFiller.PlayerManager => "PlayerManager.Init",
        ConnectorFiller.WorldManager => "WorldManager.Init",
        ConnectorFiller.InitManager => "GameStateMgr.InitManager",
        ConnectorFiller.OfflineWindow => "GameStateMgr.LoadAsset with the window UIOffline",
        ConnectorFiller.PlayerBar => "the player bar UIPlayer at its creation",
        _ => filler.ToString(),
    };

    /// <summary>What to say about a delegate nobody filled.</summary>
    public static string NotFilled(ConnectorMember member)
    {
        var filler = FilledBy(member);
        return "Connector." + member + " is not filled: " + Describe(filler)
            + (IsBuilt(filler) ? " fills it" : " fills it, and it is not built yet");
    }
}

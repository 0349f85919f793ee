using Engine.Scene;

/// <summary>
/// Plays the flying gold or diamonds of a paid reward, from a point of the paying window to the
/// player bar's icon. Playing is decoration: without the effect window or the player bar the reward
/// is still paid and nothing flies.
/// </summary>
public static class RewardFlight
{
    /// <summary>Gold coins from <paramref name="from"/> to the player bar's gold icon.</summary>
    public static void Gold(Transform? from)
    {
        if (from == null || !Connector.Instance.IsFilled(ConnectorMember.EffectGoldEndPos) || FindEffects() is not { } effects)
            return;
        effects.ShowGoldEffect(from.position, Connector.Instance.EffectGoldEndPos());
    }

    /// <summary>Diamonds from <paramref name="from"/> to the player bar's diamond icon.</summary>
    public static void Diamond(Transform? from)
    {
        if (from == null || !Connector.Instance.IsFilled(ConnectorMember.EffectDiamondEndPos) || FindEffects() is not { } effects)
            return;
        effects.ShowDiamondEffect(from.position, Connector.Instance.EffectDiamondEndPos());
    }

    static ICurrencyEffects? FindEffects()
    {
        if (!UI.HasInstance)
            return null;
        foreach (var canvas in UI.Instance.createDict.Values)
        {
            if (canvas.baseUI is ICurrencyEffects effects)
                return effects;
        }
        return null;
    }
}

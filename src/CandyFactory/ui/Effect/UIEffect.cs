using Engine.Scene;

/// <summary>
/// The overlay of currency effects: bursts of gold or diamond coins that fly from the window that
/// paid something to the player bar's counters. It is shown while playing, on a layer in front of
/// the windows that start the bursts; each burst comes from a typed pool and goes back when its
/// last coin has landed.
/// </summary>
public class UIEffect : BaseUI, IWindow, ICurrencyEffects
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIEffect";

    /// <summary>The gold burst template.</summary>
    public CoinEffectComponent? goldChild;

    /// <summary>The diamond burst template.</summary>
    public CoinEffectComponent? diamondChild;

    // Made once: every burst gives itself back through it.
    Action<CoinEffectComponent>? giveBack;

    /// <summary>Creation: the window base step, then the two bursts' typed pools.</summary>
    protected override void Awake()
    {
        base.Awake();
        giveBack = GiveBack;
        if (goldChild != null)
            NodePoolManager.Instance.AddNodePool(PoolType.GoldEffectCoin, goldChild.gameObject);
        if (diamondChild != null)
            NodePoolManager.Instance.AddNodePool(PoolType.DiamondEffectCoin, diamondChild.gameObject);
    }

    /// <summary>Gold coins from a world position to a target.</summary>
    public void ShowGoldEffect(System.Numerics.Vector3 startPos, Transform endTarget) => Burst(PoolType.GoldEffectCoin, startPos, endTarget);

    /// <summary>Diamonds from a world position to a target.</summary>
    public void ShowDiamondEffect(System.Numerics.Vector3 startPos, Transform endTarget) => Burst(PoolType.DiamondEffectCoin, startPos, endTarget);

    void Burst(PoolType type, System.Numerics.Vector3 startPos, Transform endTarget)
    {
        var burst = NodePoolManager.Instance.GetNode<CoinEffectComponent>(type, transform);
        if (burst == null)
            return;
        burst.transform.position = startPos;
        burst.targetPos = endTarget;
        burst.StartEffect(giveBack);
    }

    void GiveBack(CoinEffectComponent burst) => NodePoolManager.Instance.RecycleNode(burst);

    /// <summary>Gold coins from a widget to the player bar's gold counter, when both windows exist.</summary>
    public static void PlayGold(Transform from)
    {
        if (UI.Instance.GetForm<UIEffect>(false) is { } effect && Connector.Instance.IsFilled(ConnectorMember.EffectGoldEndPos))
            effect.ShowGoldEffect(from.position, Connector.Instance.EffectGoldEndPos());
    }

    /// <summary>Diamonds from a widget to the player bar's diamond counter, when both windows exist.</summary>
    public static void PlayDiamond(Transform from)
    {
        if (UI.Instance.GetForm<UIEffect>(false) is { } effect && Connector.Instance.IsFilled(ConnectorMember.EffectDiamondEndPos))
            effect.ShowDiamondEffect(from.position, Connector.Instance.EffectDiamondEndPos());
    }
}

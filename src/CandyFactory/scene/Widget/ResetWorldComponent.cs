using Engine.UI;

/// <summary>The sign on a factory whose workshops are all open: the reset price and the reset button.</summary>
public class ResetWorldComponent : BaseMonBehaviour
{
    /// <summary>The factory.</summary>
    public WorldInfo? worldInfo;

    /// <summary>The reset price.</summary>
    public Text? lb_cost;

    /// <summary>How long until the reset price is affordable, under the price.</summary>
    public Text? lb_wait;

    readonly AffordWaitView wait = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        // The wait's words are the language table's: a new choice rewrites them on the next frame.
        RegEvent(EventEnum.LanguageChange, wait.Forget);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (worldInfo != null && worldInfo.IsUnlock)
            wait.Show(lb_wait, lb_cost, AffordWaitView.For(worldInfo.GetResetCost()));
    }

    /// <summary>Binds the factory and shows its price.</summary>
    public void Init(WorldInfo info)
    {
        worldInfo = info;
        RefreshInfo();
    }

    /// <summary>Shows the reset price while the factory is open.</summary>
    public void RefreshInfo()
    {
        if (worldInfo != null && worldInfo.IsUnlock && lb_cost != null)
            lb_cost.text = AmountLimit.Text(worldInfo.GetResetCost());
    }

    /// <inheritdoc />
    public override void OnClick(string name)
    {
        if (name != "btn_Reset")
        {
            base.OnClick(name);
            return;
        }
        WidgetSounds.Pressed();
        if (worldInfo == null)
            return;
        SystemManager.Instance.PlayButtonVibrate();
        if (worldInfo.ReSetFactory(false))
        {
            SoundManager.Instance.PlayerSoundName("Reset");
            RefreshInfo();
        }
    }
}

using Engine.Scene;
using Engine.UI;

/// <summary>
/// The sign on a locked factory: its price and unlock button, then, while its countdown runs, the
/// time left with a bar and a button that ends it after a rewarded advert.
/// </summary>
public class NewWorldComponent : BaseMonBehaviour
{
    /// <summary>The factory.</summary>
    public WorldInfo? worldInfo;

    /// <summary>Shown during the countdown.</summary>
    public GameObject? WaitLock;

    /// <summary>Shown before the unlock.</summary>
    public GameObject? Lock;

    /// <summary>The time left.</summary>
    public Text? lb_leftTime;

    /// <summary>Filled by the part waited.</summary>
    public Image? Progress;

    /// <summary>The unlock price.</summary>
    public Text? lb_cost;

    /// <summary>How long until the unlock price is affordable, under the price.</summary>
    public Text? lb_wait;

    readonly UnlockCountdownView countdown = new();
    readonly AffordWaitView wait = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (transform.parent != null)
            transform.parent.gameObject.layer = UICanvas.ShownRenderLayer;
        // The wait's words are the language table's: a new choice rewrites them on the next frame.
        RegEvent(EventEnum.LanguageChange, wait.Forget);
    }

    /// <summary>Binds the factory and shows its state.</summary>
    public void Init(WorldInfo info)
    {
        worldInfo = info;
        RefreshInfo();
    }

    /// <summary>Shows the price or the countdown; nothing once the factory is open.</summary>
    public void RefreshInfo()
    {
        if (worldInfo == null || worldInfo.IsUnlock)
            return;
        var waiting = worldInfo.IsWaitUnlock;
        UnlockCountdownView.Toggle(WaitLock, Lock, waiting);
        countdown.Forget();
        if (!waiting && lb_cost != null)
            lb_cost.text = AmountLimit.Text(worldInfo.GetUnlockCost());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (worldInfo == null || worldInfo.IsUnlock)
            return;
        if (!worldInfo.IsWaitUnlock)
        {
            wait.Show(lb_wait, lb_cost, AffordWaitView.For(worldInfo.GetUnlockCost()));
            return;
        }
        UnlockCountdownView.Toggle(WaitLock, Lock, true);
        // A factory row without a countdown length shows an empty bar instead of dividing by zero.
        countdown.Show(lb_leftTime, Progress, worldInfo.LeftUnlockTime, worldInfo.GetWaitUnlockTimeSec());
    }

    /// <inheritdoc />
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btn_Unlock":
                WidgetSounds.Pressed();
                if (worldInfo == null)
                    return;
                SystemManager.Instance.PlayButtonVibrate();
                if (!PlayerManager.Instance.CheckEnoughCount(worldInfo.GetUnlockCost(), true))
                    return;
                if (worldInfo.UnlockFactory(false))
                {
                    SoundManager.Instance.PlayerSoundName("Unlock");
                    RefreshInfo();
                }
                break;
            case "btn_UnlockImmmed":
                WidgetSounds.Pressed();
                // The factory's own placement, so the advert report counts factory skips apart from workshop ones.
                AdManager.Instance.ShowRewardAd(AdWatchType.UnLockFactoryShop, SkipCountdown, true);
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    void SkipCountdown()
    {
        if (worldInfo != null && worldInfo.UnlockPassTime())
            RefreshInfo();
    }
}

using Engine.Scene;
using Engine.UI;

/// <summary>
/// The sign on the next workshop to open: its price and unlock button, then, while its countdown
/// runs, the time left with a bar and a button that ends it after a rewarded advert.
/// </summary>
public class NewFloorComponent : BaseMonBehaviour
{
    /// <summary>The workshop.</summary>
    public PlantInfo? plantInfo;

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

    /// <summary>The unlock button.</summary>
    public Transform? btn_Unlock;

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

    /// <summary>Binds the workshop; the first workshop's sign points the guide's finger at its unlock button.</summary>
    public void Init(PlantInfo info)
    {
        plantInfo = info;
        if (info.PlantID == 1)
            GuideComponent.Attach(gameObject, GuideProgress.UnlockFirstLine, new System.Numerics.Vector3(14.2f, -10f, 0f), 0.1f);
        RefreshInfo();
    }

    /// <summary>Shows the price or the countdown; nothing once the workshop is open.</summary>
    public void RefreshInfo()
    {
        if (plantInfo == null || plantInfo.IsUnlock)
            return;
        var waiting = plantInfo.IsWaitUnlock;
        UnlockCountdownView.Toggle(WaitLock, Lock, waiting);
        countdown.Forget();
        if (!waiting && lb_cost != null)
            lb_cost.text = AmountLimit.Text(plantInfo.GetUnlockCost());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (plantInfo == null || plantInfo.IsUnlock)
            return;
        if (!plantInfo.IsWaitUnlock)
        {
            wait.Show(lb_wait, lb_cost, AffordWaitView.For(plantInfo.GetUnlockCost()));
            return;
        }
        UnlockCountdownView.Toggle(WaitLock, Lock, true);
        countdown.Show(lb_leftTime, Progress, plantInfo.LeftUnlockTime, plantInfo.GetWaitUnlockTimeSec());
    }

    /// <inheritdoc />
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btn_Unlock":
                WidgetSounds.Pressed();
                if (plantInfo != null && plantInfo.UnlockWorkShop(false))
                {
                    WidgetSounds.Done("Unlock");
                    RefreshInfo();
                }
                break;
            case "btn_UnlockImmmed":
                WidgetSounds.Pressed();
                AdManager.Instance.ShowRewardAd(AdWatchType.UnLockWorkShop, SkipCountdown, true);
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    void SkipCountdown()
    {
        if (plantInfo != null && plantInfo.UnlockPassTime())
            RefreshInfo();
    }
}

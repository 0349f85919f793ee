using System.Globalization;
using Engine.Scene;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;
using MathSelf;

/// <summary>
/// The spin wheel: up to 10 advert spins a day, or the guide's one free spin, each turning the wheel
/// for 3 seconds and paying its segment's prize, gold worth seconds of production or diamonds. The
/// daily count starts again on the first showing of a new day. A spin is always paid: closing the
/// window while it turns pays it at once, and an advert that reports back after the window closed
/// pays its spin without the turn; a report that comes twice pays once.
/// </summary>
public partial class UISpin : BaseUI, IWindow
{
    /// <summary>Advert spins a day.</summary>
    public const int maxCount = 10;

    /// <summary>Seconds a spin turns.</summary>
    public const float SpinSeconds = 3f;

    /// <summary>Where a close during a spin jumps to: a tenth of a second before the end.</summary>
    public const float SkipToSeconds = 2.9f;

    /// <summary>The wheel; its children are the segments, child i showing row i + 1.</summary>
    public Transform? actionTarget;

    /// <summary>The wheel's face, which greys the segments that pay nothing; may be missing.</summary>
    public SpinWheelFace? wheelFace;

    /// <summary>The advert spin button.</summary>
    public Button? btnHire;

    /// <summary>The guide's free spin button.</summary>
    public Button? btnFree;

    /// <summary>The label of the advert spins left; may be missing.</summary>
    public Text? lb_adCount;

    /// <summary>Advert spins left today.</summary>
    public SaveIntData? adPlayCountData;

    /// <summary>The local moment of the last daily reset, in ticks; 0 for never.</summary>
    public SaveLongData? spinLastResetTickData;

    /// <summary>The spin under way, or none.</summary>
    public Tween tweener;

    /// <summary>Degrees between the wheel's art and its rotation.</summary>
    public float initAngle;

    /// <summary>The angle the current spin stops at.</summary>
    public float endAngle;

    /// <summary>The segment the current spin lands on.</summary>
    public int rollID;

    /// <summary>Draws the segments and the angle within them.</summary>
    public System.Random random = new();

    readonly AdvertClaims adverts = new();
    Action? onSpinDone;
    int shownCount = -1;
    string countText = "";

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UISpin";

    /// <summary>Whether a spin is under way.</summary>
    public bool IsSpinning => tweener.IsActive();

    /// <summary>Creation: the window base step, the stored values and the day's reset.</summary>
    protected override void Awake()
    {
        base.Awake();
        adPlayCountData = new SaveIntData("adPlayCountData", maxCount);
        spinLastResetTickData = new SaveLongData("spinLastResetTickData", 0L);
        CheckDailyReset();
        FindSegments();
    }

    /// <summary>Fills the segments from the table and the current production, and the buttons.</summary>
    public override void OnShow<K>(K[] args)
    {
        CheckDailyReset();
        if (btnHire != null)
            btnHire.interactable = adPlayCountData!.Data > 0;
        if (btnFree != null)
            btnFree.interactable = true;
        RefreshCount();
        RefreshSegments();
        RefreshButton();
    }

    /// <summary>
    /// Gives back the day's spins when the last reset was on another calendar day. Checked on every
    /// showing and spin, so a game left running past midnight gets its new day too.
    /// </summary>
    public void CheckDailyReset()
    {
        if (!ComTool.IsNeedReset(spinLastResetTickData!.Data))
            return;
        adPlayCountData!.SetValue(maxCount);
        spinLastResetTickData.SetValue(WallClock.NowTicks);
    }

    /// <summary>The free button in the guide's free-spin step, the advert button otherwise.</summary>
    public void RefreshButton()
    {
        var free = IsFreeSpinStep();
        btnHire?.gameObject.SetActive(!free);
        btnFree?.gameObject.SetActive(free);
    }

    /// <summary>The advert spins left, hidden during the free spin.</summary>
    public void RefreshCount()
    {
        if (lb_adCount == null)
            return;
        lb_adCount.gameObject.SetActive(!IsFreeSpinStep());
        var count = adPlayCountData!.Data;
        if (count != shownCount)
        {
            shownCount = count;
            countText = WindowText.Format("SpinADCount", count, maxCount);
        }
        lb_adCount.text = countText;
    }

    /// <summary>The advert spin, the free spin, and close (which during a spin jumps to its end instead).</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnHire":
                if (!IsSpinning)
                    RequestAdvertSpin();
                break;
            case "btnFree":
                if (!IsSpinning)
                {
                    StartFreeTurnWheel();
                    Connector.Instance.GetGuideInfo().SetComplete(GuideProgress.SpinBtn);
                    RefreshButton();
                    // The count label belongs to the advert spins, which are back now.
                    RefreshCount();
                }
                break;
            case "btnClose":
                if (IsSpinning)
                    tweener.Goto(SkipToSeconds, true);
                else
                    CloseForm();
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    /// <summary>After the exit effect: a spin still turning is paid now, never lost.</summary>
    public override void OnClose()
    {
        if (IsSpinning)
            FinishSpinNow();
    }

    static bool IsFreeSpinStep()
    {
        var guide = Connector.Instance.GetGuideInfo();
        return guide.guideProgress == GuideProgress.SpinBtn && !guide.isComplete;
    }

    void RequestAdvertSpin()
    {
        CheckDailyReset();
        if (adPlayCountData!.Data <= 0)
        {
            RefreshCount();
            if (btnHire != null)
                btnHire.interactable = false;
            return;
        }
        var ticket = adverts.Open();
        AdManager.Instance.ShowRewardAd(AdWatchType.TurnTable, _ => OnSpinAdvertWatched(ticket), true);
    }

    void OnSpinAdvertWatched(int ticket)
    {
        if (!adverts.Claim(ticket))
        {
            WarnLog("the spin advert reported back again; no second spin");
            return;
        }
        var open = uiCanvas != null && uiCanvas.isShow && UI.Instance.showUIList.Contains(uiCanvas);
        if (IsSpinning)
            FinishSpinNow();
        StartTurnWheel(AdWatchType.TurnTable);
        if (!open)
            FinishSpinNow();
    }

    static string Amount(double value) => new BigNumber(value).ToValue(false);

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}

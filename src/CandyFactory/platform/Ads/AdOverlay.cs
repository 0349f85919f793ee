using System.Globalization;
using Engine.Time;
using Engine.UI;

namespace Zorbin;

/// <summary>
/// A full-window advert overlay above every window: counts down on real time, then reports that it
/// ran to its end; its close button ends it early and reports that instead.
/// </summary>
public class AdOverlay : BaseMonBehaviour
{
    /// <summary>The big countdown number.</summary>
    public Text? lb_countdown;

    /// <summary>The placement line, or none.</summary>
    public Text? lb_placement;

    /// <summary>The filled bar that shows how much has played.</summary>
    public Image? img_progress;

    /// <summary>The close button.</summary>
    public Button? btn_close;

    float seconds;
    float secondsLeft;
    Action? finished;
    Action? closedEarly;
    int shownNumber = -1;

    /// <summary>Whether the overlay is on screen.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Seconds until it ends by itself.</summary>
    public float SecondsLeft => secondsLeft;

    /// <summary>Creation: the close button ends the overlay early (such presses are not the game's).</summary>
    protected override void Awake()
    {
        base.Awake();
        btn_close?.AddListener(Close);
    }

    /// <summary>Shows the overlay for a number of seconds.</summary>
    public void Open(string placement, float duration, Action? onFinished, Action? onClosedEarly)
    {
        seconds = Math.Max(0.01f, duration);
        secondsLeft = seconds;
        finished = onFinished;
        closedEarly = onClosedEarly;
        shownNumber = -1;
        if (lb_placement != null)
            lb_placement.text = placement.Length == 0 ? "" : "Reward: " + placement;
        IsOpen = true;
        gameObject.SetActive(true);
        Refresh();
    }

    /// <summary>Ends the overlay before its time.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        var report = closedEarly;
        Hide();
        report?.Invoke();
    }

    /// <summary>Each frame while open: the countdown on real time, so a paused game still plays it.</summary>
    protected override void Update()
    {
        if (!IsOpen)
            return;
        secondsLeft -= GameTime.UnscaledDeltaTime;
        if (secondsLeft > 0f)
        {
            Refresh();
            return;
        }
        var report = finished;
        Hide();
        report?.Invoke();
    }

    void Refresh()
    {
        var number = (int)MathF.Ceiling(secondsLeft);
        if (lb_countdown != null && number != shownNumber)
        {
            shownNumber = number;
            lb_countdown.text = number.ToString(CultureInfo.InvariantCulture);
        }
        if (img_progress != null)
            img_progress.fillAmount = 1f - (secondsLeft / seconds);
    }

    void Hide()
    {
        IsOpen = false;
        finished = null;
        closedEarly = null;
        gameObject.SetActive(false);
    }
}

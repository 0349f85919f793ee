using Engine.Scene;
using Engine.UI;

/// <summary>
/// How the autoplayer uses a window that is shown over the main screen: it takes what the window
/// offers (task and achievement rewards, the upgrade it came for, a store row it can pay in
/// diamonds, the free spin, a gift), a few presses at most, then closes it.
/// </summary>
internal sealed class AutoplayWindows(AutoplayHabits habits, AutoplayPurchases purchases)
{
    const int PressesPerVisit = 8;

    BaseUI? visiting;
    int pressesLeft;

    /// <summary>The window in use above the main screen, or null.</summary>
    public BaseUI? Top() => WindowKeys.TopWindow() is { } top and not UIMain and not UIPlayer ? top : null;

    /// <summary>What to press in the window now: something it offers, else its close button.</summary>
    public Transform? Use(BaseUI window)
    {
        if (window != visiting)
        {
            visiting = window;
            pressesLeft = PressesPerVisit;
        }
        if (pressesLeft-- > 0 && Offer(window) is { } offer)
            return offer;
        if (WindowKeys.CloseButton(window) is { } close && WidgetPoint.TryGet(close.transform, out _))
            return close.transform;
        return AutoplayDriver.Visible(WindowKeys.MainButtonOf(window));
    }

    Transform? Offer(BaseUI window) => window switch
    {
        UITask => First(window, "btnCollect") ?? First(window, "btn_get"),
        UIAchievement => First(window, "btnGet"),
        UIUpgrade => WantedUpgrade(window),
        UIStore => AffordableStoreRow(window),
        UISpin => habits.Spins ? First(window, "btnFree") : null,
        UIMain or UIPlayer => null,
        _ => (habits.WatchesAdverts ? First(window, "btnAD") : null) ?? AutoplayDriver.Visible(WindowKeys.MainButtonOf(window)),
    };

    Transform? WantedUpgrade(BaseUI window)
    {
        if (purchases.WantedResearch is not { } wanted)
            return null;
        foreach (var row in window.GetComponentsInChildren<UIUpgradeChild>())
        {
            if (row.info == wanted && AutoplayDriver.Visible(row.btnUpgrade) is { } button)
            {
                purchases.WantedResearch = null;
                return button;
            }
        }
        purchases.WantedResearch = null;
        return null;
    }

    static Transform? AffordableStoreRow(BaseUI window)
    {
        foreach (var row in window.GetComponentsInChildren<UIStore_Child>())
        {
            if (row.storeConfigInfo is { PrizeType: PrizeType.Diamond } info && PlayerManager.Instance.Diamond >= info.Prize
                && AutoplayDriver.Visible(WidgetPoint.FindButton(row.transform, "btnBuy")) is { } button)
                return button;
        }
        return null;
    }

    // The first button of that name the pointer can reach now, in the window's order.
    static Transform? First(BaseUI window, string name)
    {
        foreach (var button in window.GetComponentsInChildren<Button>())
        {
            if (button.gameObject.name == name && button.IsInteractable() && AutoplayDriver.Visible(button) is { } visible)
                return visible;
        }
        return null;
    }
}

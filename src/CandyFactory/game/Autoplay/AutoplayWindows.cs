using Engine.Scene;
using Engine.UI;
using Research;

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
    bool tabPressed;

    /// <summary>The window in use above the main screen, or null.</summary>
    public BaseUI? Top() => WindowKeys.TopWindow() is { } top and not UIMain and not UIPlayer ? top : null;

    /// <summary>What to press in the window now: something it offers, else its close button.</summary>
    public Transform? Use(BaseUI window)
    {
        if (window != visiting)
        {
            visiting = window;
            pressesLeft = PressesPerVisit;
            tabPressed = false;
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

    // The research the shop chose for gold, else the diamond research the balance tool's player buys;
    // a row on the other tab takes a press on that tab first.
    Transform? WantedUpgrade(BaseUI window)
    {
        if ((purchases.WantedResearch ?? DiamondResearch()) is not { } wanted)
            return null;
        foreach (var row in window.GetComponentsInChildren<UIUpgradeChild>())
        {
            if (row.info == wanted && AutoplayDriver.Visible(row.btnUpgrade) is { } button)
            {
                purchases.WantedResearch = null;
                return button;
            }
        }
        if (!tabPressed && First(window, wanted is ResearchWorldInfo ? "btnCommon" : "btnEpic") is { } tab)
        {
            tabPressed = true;
            return tab;
        }
        purchases.WantedResearch = null;
        return null;
    }

    /// <summary>The first factory-wide research that lowers prices and is paid in diamonds the player has, as the balance tool buys it.</summary>
    internal static BaseResearchInfo? DiamondResearch()
    {
        foreach (var item in ResearchManager.Instance.ResearchList)
        {
            if (item.Type != UpgradeType.UpgradeCost || item.CheckMaxLevel() || item.GetCostType() != PrizeType.Diamond)
                continue;
            return PlayerManager.Instance.CheckEnoughCount(PrizeType.Diamond, item.GetLevelUpCost(), false) ? item : null;
        }
        return null;
    }

    // Diamonds go to that research while it lasts; only then to the store's gold rows.
    static Transform? AffordableStoreRow(BaseUI window)
    {
        if (HasDiamondResearchLeft())
            return null;
        foreach (var row in window.GetComponentsInChildren<UIStore_Child>())
        {
            if (row.storeConfigInfo is { PrizeType: PrizeType.Diamond } info && PlayerManager.Instance.Diamond >= info.Prize
                && AutoplayDriver.Visible(WidgetPoint.FindButton(row.transform, "btnBuy")) is { } button)
                return button;
        }
        return null;
    }

    static bool HasDiamondResearchLeft()
    {
        foreach (var item in ResearchManager.Instance.ResearchList)
        {
            if (item.Type == UpgradeType.UpgradeCost && !item.CheckMaxLevel() && item.GetCostType() == PrizeType.Diamond)
                return true;
        }
        return false;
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

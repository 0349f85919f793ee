using Achievement;
using Factory;

namespace GameWindows;

/// <summary>
/// Shows one of the playing game's windows by its class name, with the argument it takes in play
/// (the current factory's achievements and first workshop, a new gift, ten minutes away), for the
/// tests and benchmarks that show windows over a booted game.
/// </summary>
static class SampleWindows
{
    /// <summary>A new gift of the kind the window shows (one the gift manager now holds), or null for a window that takes none.</summary>
    public static GiftInfo? GiftFor(string window) => window switch
    {
        "UIGift" => NewGift(GiftType.GoldProduct),
        "UIRandomGift" => NewGift(GiftType.Gift),
        "UINew" => NewGift(GiftType.New),
        _ => null,
    };

    /// <summary>Shows the window; the gift windows show <paramref name="gift"/>.</summary>
    public static void Show(string window, GiftInfo? gift = null)
    {
        var factory = WorldManager.Instance.CurrentWorldInfo!;
        switch (window)
        {
            case "UIFlyReward":
                UI.Instance.Show<UIFlyReward, FlyRewardType>(FlyRewardType.Boost);
                break;
            case "UIGift":
                UI.Instance.Show<UIGift, GiftInfo>(gift!);
                break;
            case "UIRandomGift":
                UI.Instance.Show<UIRandomGift, GiftInfo>(gift!);
                break;
            case "UINew":
                UI.Instance.Show<UINew, GiftInfo>(gift!);
                break;
            case "UIStore":
                UI.Instance.Show<UIStore>();
                break;
            case "UITask":
                UI.Instance.Show<UITask>();
                break;
            case "UIAchievement":
                UI.Instance.Show<UIAchievement, List<AchievementInfo>>(factory.achievementMgr.AchievementIDList);
                break;
            case "UIAchievementComponent":
                UI.Instance.Show<UIAchievementComponent, AchievementInfo>(factory.achievementMgr.AchievementIDList[0]);
                break;
            case "UIResetWorkShop":
                UI.Instance.Show<UIResetWorkShop, PlantInfo>((PlantInfo)factory.PlantList[0]);
                break;
            case "UIUpgrade":
                UI.Instance.Show<UIUpgrade>();
                break;
            case "UIOffline":
                UI.Instance.Show<UIOffline, long>(600);
                break;
            case "UISpin":
                UI.Instance.Show<UISpin>();
                break;
            case "UISetting":
                UI.Instance.Show<UISetting>();
                break;
            case "UIStatistics":
                UI.Instance.Show<UIStatistics>();
                break;
            case "UIMessage":
                UI.Instance.Show<UIMessage, string>("Not much cash");
                break;
            case "UILock":
                UI.Instance.Show<UILock>();
                break;
            default:
                throw new ArgumentException("no sample for the window " + window, nameof(window));
        }
    }

    static GiftInfo NewGift(GiftType type)
    {
        GiftMgr.Instance.GetGift(type);
        return GiftMgr.Instance.giftList[^1];
    }
}

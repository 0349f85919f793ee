using System.Numerics;
using Achievement;
using Engine.Runtime;
using Engine.UI;
using Factory;

/// <summary>
/// Boots the game on its shipped tables and, once the factory is on screen, opens one of the
/// reward or shop windows with something to show: a few workshops open, gold and diamonds in the
/// wallet, a complete task and achievement.
/// </summary>
static class RewardWindowShow
{
    static readonly string[] Names = ["gift", "randomgift", "new", "store", "task", "achievement", "achievementreward", "stage"];

    static bool shown;

    /// <summary>Whether the name is one of these windows.</summary>
    public static bool Handles(string show) => Array.IndexOf(Names, show) >= 0;

    /// <summary>Boots the game; the window opens in the first frame in Battle.</summary>
    public static void Start(string show)
    {
        GameManager.CreateFirstScene();
        GameLoop.AddSystem(FrameStage.AfterUpdate, _ =>
        {
            if (shown || GameStateMgr.Instance.CurState != GameState.Battle)
                return;
            shown = true;
            Prepare();
            Open(show);
        });
    }

    /// <summary>Prints where the shown window's title was drawn ("label lb_title LEFT TOP RIGHT BOTTOM").</summary>
    public static void PrintTitle()
    {
        var shownWindows = UI.Instance.showUIList;
        if (shownWindows.Count == 0)
            return;
        var title = shownWindows[^1].baseUI?.transform.Find("panel/fill/lb_title")?.gameObject.GetComponent<Text>();
        if (title == null)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        title.GetWorldCorners(corners);
        Console.WriteLine("label lb_title " + WindowRectangle.Around(corners) + " " + title.text);
    }

    static void Prepare()
    {
        var factory = WorldManager.Instance.CurrentWorldInfo!;
        // Set-up unlocks: no celebration covers the window shown.
        if (UICamera.Instance != null)
            UICamera.Instance.enabled = false;
        foreach (var plant in factory.PlantList)
        {
            if (Connector.Instance.UnlockWorkShopCount() >= 3)
                break;
            if (plant.IsUnlock)
                continue;
            plant.UnlockWorkShop(true);
            if (plant.IsWaitUnlock)
                plant.UnlockPassTime();
        }
        PlayerManager.Instance.AddGold(12500d);
        PlayerManager.Instance.AddDiamond(150);
        factory.achievementMgr.AchievementIDList[0].AddValue(50);
        factory.achievementMgr.AchievementIDList[1].AddValue(60);
    }

    static void Open(string show)
    {
        var factory = WorldManager.Instance.CurrentWorldInfo!;
        switch (show)
        {
            case "gift":
                UI.Instance.Show<UIGift, GiftInfo>(NewGift(GiftType.GoldProduct));
                break;
            case "randomgift":
                UI.Instance.Show<UIRandomGift, GiftInfo>(NewGift(GiftType.Gift));
                break;
            case "new":
                UI.Instance.Show<UINew, GiftInfo>(NewGift(GiftType.New));
                break;
            case "store":
                UI.Instance.Show<UIStore>();
                break;
            case "task":
                UI.Instance.Show<UITask>();
                break;
            case "achievement":
                UI.Instance.Show<UIAchievement, List<AchievementInfo>>(factory.achievementMgr.AchievementIDList);
                break;
            case "achievementreward":
                UI.Instance.Show<UIAchievementComponent, AchievementInfo>(factory.achievementMgr.AchievementIDList[0]);
                break;
            default:
                UI.Instance.Show<UIResetWorkShop, PlantInfo>((PlantInfo)factory.PlantList[0]);
                break;
        }
    }

    static GiftInfo NewGift(GiftType type)
    {
        GiftMgr.Instance.GetGift(type);
        return GiftMgr.Instance.giftList[^1];
    }
}

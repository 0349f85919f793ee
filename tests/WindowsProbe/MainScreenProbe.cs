using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.UI;

/// <summary>Boots the game headless-first to its main screen with some progress, for the window probe.</summary>
static class MainScreenProbe
{
    /// <summary>Starts the game, reveals every button and gives it gold, gifts and a flying reward.</summary>
    public static void Boot(bool openReward)
    {
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        GameManager.CreateFirstScene();
        for (var i = 0; i < 3; i++)
            GameLoop.Step(0.05f);
        // The workshops opened here are set-up: no unlock celebration covers the main screen.
        if (UICamera.Instance != null)
            UICamera.Instance.enabled = false;
        var world = WorldManager.Instance.GetWorldInfoByWorldID(1)!;
        for (var sort = 1; sort <= 5; sort++)
        {
            var plant = world.GetPlantInfoBySortID(sort)!;
            plant.UnlockWorkShop(true);
            if (plant.IsWaitUnlock)
                plant.UnlockPassTime();
        }
        Connector.Instance.GetGuideInfo().SetNextGuide(GuideProgress.Achievement);
        EventManager.Instance.EmitEvent(EventEnum.Guide_RefreshFactory);
        world.AddCollectGold(4321d);
        PlayerManager.Instance.AddGold(1500d);
        PlayerManager.Instance.AddDiamond(120);
        GiftMgr.Instance.GetGift(GiftType.Gift);
        GiftMgr.Instance.GetGift(GiftType.GoldProduct);
        FlyGoldMgr.Instance.typeList = [FlyRewardType.Boost];
        for (var i = 0; i < 1240; i++)
            GameLoop.Step(0.05f);
        if (openReward)
            UI.Instance.ShowForm<UIFlyReward, FlyRewardType>(FlyRewardType.Boost);
    }

    /// <summary>The language table, so the font has every character the windows show.</summary>
    public static string[] Texts()
    {
        var file = Path.Combine(DataAssets.Root, "Config", "LanguageConfig.json");
        return File.Exists(file) ? [File.ReadAllText(file)] : [];
    }

    /// <summary>Where the main labels were drawn: "label NAME LEFT TOP RIGHT BOTTOM".</summary>
    public static void PrintLabels()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var shown = UI.Instance.IsShown(UIFlyReward.TemplatePath) ? UI.Instance.GetForm<UIFlyReward>(false) as BaseUI : UI.Instance.GetForm<UIMain>(false);
        foreach (var text in shown?.GetComponentsInChildren<Text>() ?? [])
        {
            if (text.gameObject.name is not ("lb_title" or "lb_money" or "lb_collectGold" or "lb_factory"))
                continue;
            text.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            Console.WriteLine("label " + text.gameObject.name + " " + WindowRectangle.Around(corners));
        }
    }
}

using System.Globalization;
using Engine.Scene;
using Engine.UI;
using MathSelf;

/// <summary>What the main screen recomputes from the model: badges, guide gating, the factory switch, the hint.</summary>
public partial class UIMain
{
    /// <summary>The guide step from which each gated object shows (it shows when the step is passed).</summary>
    public const GuideProgress CollectFrom = GuideProgress.UnlockFirstLine, TaskFrom = GuideProgress.TouchLevel,
        SpinFrom = GuideProgress.TaskCollect, UpgradeFrom = GuideProgress.SpinBtn, ShopFrom = GuideProgress.UIUpgrade,
        AchievementFrom = GuideProgress.Stone;

    /// <summary>The number of unlocked workshops in the first factory that reveals the way to the second.</summary>
    public const int PortalWorkshopCount = 5;

    int shownTaskCount = -1;
    int shownAchievementCount = -1;
    long shownPortalWait = -2;
    int shownFactory;

    // The language the factory name was written in: a switch in the settings writes it again.
    GameLanguage shownFactoryLanguage;

    /// <summary>The task badge: shown with the count of task rewards waiting.</summary>
    public void RefreshTaskRedPoint() => ShowBadge(tip_Task, Task.TaskManager.Instance.GetCanGetRewardCount(), ref shownTaskCount);

    /// <summary>The achievement badge: the current factory's achievement rewards waiting.</summary>
    public void RefreshAchievementRedPoint() =>
        ShowBadge(tip_Achievement, WorldManager.Instance.CurrentWorldInfo?.achievementMgr.GetCanGetRewardCount() ?? 0, ref shownAchievementCount);

    static void ShowBadge(GameObject? badge, int count, ref int shown)
    {
        if (badge == null)
            return;
        badge.SetActive(count > 0);
        var label = badge.GetComponentInChildren<Text>(true);
        if (label != null && count != shown)
            LabelFigures.ShowCount(label, count);
        shown = count;
    }

    /// <summary>The buttons that appear one by one as the guide advances.</summary>
    public void RefreshGuideInfo()
    {
        var p = Connector.Instance.GetGuideInfo().guideProgress;
        Collect?.SetActive(p > CollectFrom);
        btnTask?.SetActive(p > TaskFrom);
        btnSpin?.SetActive(p > SpinFrom);
        btnUpgrade?.SetActive(p > UpgradeFrom);
        btnShop?.SetActive(p > ShopFrom);
        btnAchievement?.SetActive(p > AchievementFrom);
    }

    /// <summary>The factory switch: previous when one exists; next by the portal's rules, with its dot.</summary>
    public void ShowChangeSceneBtn()
    {
        var worlds = WorldManager.Instance;
        var watched = worlds.WatchWorldInfo;
        if (watched == null)
            return;
        var id = watched.WorldID;
        btnPre?.SetActive(worlds.GetWorldInfoByWorldID(id - 1) != null);
        var next = worlds.GetWorldInfoByWorldID(id + 1);
        if (!watched.IsUnlock || next == null)
        {
            btnPortal?.SetActive(false);
            ShowPortalWait(-1);
            return;
        }
        var cost = next.GetUnlockCost();
        var enough = PlayerManager.Instance.CheckEnoughCount(cost, false);
        var current = worlds.CurrentWorldInfo;
        var visible = id > 1 || next.IsUnlock || enough
            || (current != null && (current.GetUnlockPlantCount() >= PortalWorkshopCount || current.ResetCount > 0));
        btnPortal?.SetActive(visible);
        NextRedPoint?.SetActive(!next.IsUnlock && !next.IsWaitUnlock && enough);
        // Gold gathered in the factory counts: a collect away, it is as good as in the wallet.
        var wait = visible && !next.IsUnlock && !next.IsWaitUnlock && !enough
            ? AffordTime.SecondsToAfford(cost, PlayerManager.Instance.Gold + (current?.CollectGold ?? 0d), Connector.Instance.ProduceSpeedSec())
            : 0;
        ShowPortalWait(wait > 0 ? wait : -1);
    }

    void ShowPortalWait(long seconds)
    {
        if (lb_portalWait == null || (seconds == shownPortalWait && LanguageChoice.Current == shownFactoryLanguage))
            return;
        shownPortalWait = seconds;
        lb_portalWait.gameObject.SetActive(seconds >= 0);
        if (seconds >= 0)
            LabelFigures.ShowAffordWait(lb_portalWait, seconds);
    }

    /// <summary>The hint to the next workshop: only in the current factory, when it is affordable and off screen.</summary>
    public void RefreshNewFloor()
    {
        if (newFloor == null)
            return;
        var worlds = WorldManager.Instance;
        var current = worlds.CurrentWorldInfo;
        var visible = false;
        if (current != null && worlds.WatchWorldInfo == current)
        {
            var sortID = current.GetNextUnlockSortID();
            var plant = sortID == -1 ? null : current.GetPlantInfoBySortID(sortID);
            visible = plant != null && PlayerManager.Instance.CheckEnoughCount(plant.GetUnlockCost(), false)
                && !NextWorkshopSpot.Instance.GetNextPlantInCamera(out unlockPos);
        }
        newFloor.SetActive(visible);
    }

    /// <summary>The watched factory's own name, or "Factory N" past the named ones.</summary>
    void RefreshFactoryName()
    {
        var id = WorldManager.Instance.WatchWorldInfo?.WorldID ?? 0;
        if (lb_factory == null || (id == shownFactory && LanguageChoice.Current == shownFactoryLanguage))
            return;
        shownFactory = id;
        shownFactoryLanguage = LanguageChoice.Current;
        lb_factory.text = FactoryName(id);
    }

    /// <summary>The name of a factory from the language table; "Factory N" past the named ones.</summary>
    public static string FactoryName(int id)
    {
        var number = id.ToString(CultureInfo.InvariantCulture);
        if (UIText.TryGet("UIMain_Factory" + number, out var name))
            return name;
        return UIText.TryGet("UIMain_FactoryN", out var pattern) ? string.Format(CultureInfo.InvariantCulture, pattern, id) : number;
    }
}

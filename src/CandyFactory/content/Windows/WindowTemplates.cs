/*
 * Fills the template registry, tying each path to the method that builds its object tree. Register
 * passes the builders as delegates, so other code can ask for a window by path without knowing its
 * template class. Templates with several paths register themselves through their own Register
 * method, called from here. Some builders instantiate other templates by path, so those paths must
 * be registered before such a window is built.
 */
using Engine.Assets;

/// <summary>Registers the builders of the window templates under their paths ("UI/UIMessage" and so on).</summary>
public static class WindowTemplates
{
    /// <summary>Registers (or re-registers) every window template built so far.</summary>
    public static void Register()
    {
        Templates.Register(UIMessage.TemplatePath, UIMessageTemplate.Build);
        // The collect sign is built like the scene's signs but stands in the main screen.
        Templates.Register(CollectTemplate.Path, CollectTemplate.Build);
        Templates.Register(UILoading.TemplatePath, UILoadingTemplate.Build);
        Templates.Register(UIFPS.TemplatePath, UIFPSTemplate.Build);
        Templates.Register(UILock.TemplatePath, UILockTemplate.Build);
        Templates.Register(UIMain.TemplatePath, UIMainTemplate.Build);
        Templates.Register(UIPlayer.TemplatePath, UIPlayerTemplate.Build);
        UIEffectTemplate.Register();
        Templates.Register(UIMainTemplate.TipPath, UIMainTemplate.Tip);
        Templates.Register(UIFlyReward.TemplatePath, UIFlyRewardTemplate.Build);
        Templates.Register(UINumberEnd.TemplatePath, UINumberEndTemplate.Build);
        Templates.Register(UIGift.TemplatePath, UIGiftTemplate.Build);
        Templates.Register(UIRandomGift.TemplatePath, UIRandomGiftTemplate.Build);
        Templates.Register(UINew.TemplatePath, UINewTemplate.Build);
        // Adds three paths: the store window and its money and time rows, which the window's Build
        // instantiates.
        UIStoreTemplate.Register();
        Templates.Register(UITask.TemplatePath, UITaskTemplate.Build);
        UIAchievementTemplate.Register();
        Templates.Register(UIAchievementComponent.TemplatePath, UIAchievementComponentTemplate.Build);
        Templates.Register(UIResetWorkShop.TemplatePath, UIResetWorkShopTemplate.Build);
        // UIUpgradeTemplate.Build instantiates this path twice, once for each tab's list, and uses
        // the result without a null check, so the research window depends on this entry.
        Templates.Register(UIUpgradeChildTemplate.Path, UIUpgradeChildTemplate.Build);
        Templates.Register(UIUpgrade.TemplatePath, UIUpgradeTemplate.Build);
        Templates.Register(UIOffline.TemplatePath, UIOfflineTemplate.Build);
        Templates.Register(UISpin.TemplatePath, UISpinTemplate.Build);
        Templates.Register(UISetting.TemplatePath, UISettingTemplate.Build);
        Templates.Register(UIStatistics.TemplatePath, UIStatisticsTemplate.Build);
        Templates.Register(UIImportSave.TemplatePath, UIImportSaveTemplate.Build);
        Templates.Register(UIRating.TemplatePath, UIRatingTemplate.Build);
        Templates.Register(UISaveDamaged.TemplatePath, UISaveDamagedTemplate.Build);
    }
}

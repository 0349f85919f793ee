/*
 * Boots the game into Battle with open workshops and plenty of currency, then presses each key
 * over each window and compares diamonds, factory reset counts and workshop stages with their
 * values from before. The constructor sets up a state in which a spend would not fail for lack of
 * funds. The theory then reopens the window through Open for each key and sends the key through
 * Press. Game and input state are shared singletons and statics, so the order of set-up, snapshot
 * and key presses matters.
 */
using CandyFactory.Tests.Game;
using Engine.Assets;
using Engine.Input;
using Engine.Runtime;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>
/// Over every window that can spend diamonds or reset something, no key the game listens to (the
/// shortcuts, and Enter for a window's main button) spends a diamond or resets a factory or a workshop.
/// </summary>
public sealed class ShortcutSafetyTests : ColdGame
{
    public ShortcutSafetyTests()
    {
        DataAssets.Root = DataAssets.DefaultRoot;
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        // Input state is static, so it is cleared here and again in Dispose to keep a key held in
        // one test out of the next.
        InputState.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        var factory = WorldManager.Instance.CurrentWorldInfo!;
        for (var sort = 1; sort <= 3; sort++)
        {
            var plant = factory.GetPlantInfoBySortID(sort)!;
            plant.UnlockWorkShop(true);
            // Unlocking can leave a workshop waiting on a timer; passing that time opens it at
            // once.
            if (plant.IsWaitUnlock)
                plant.UnlockPassTime();
        }
        // The diamonds come before the snapshot in the test, so they are part of the expected
        // amount.
        PlayerManager.Instance.AddDiamond(5000);
        PlayerManager.Instance.AddGold(1e40);
    }

    public override void Dispose()
    {
        InputState.Reset();
        base.Dispose();
    }

    public static TheoryData<string> Windows => new() { "offline", "store", "spin", "upgrade", "resetworkshop", "task", "achievement", "settings", "import" };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_key_over_the_window_spends_diamonds_or_resets(string window)
    {
        int[] keys = [.. GameSettings.AllShortcuts.Select(ShortcutKeys.KeyOf), WindowKeys.EnterKey, WindowKeys.KeypadEnterKey];
        var diamonds = PlayerManager.Instance.Diamond;
        var resets = Resets();
        var stages = Stages();

        foreach (var key in keys)
        {
            // A key may have closed the window or opened another, so each key starts from a closed
            // screen and a newly opened window, with ten frames for the effects to run.
            UI.Instance.CloseAllForm();
            Frames(10);
            Open(window);
            Frames(10);
            Press(key);
            Frames(10);
        }

        // Equality is exact, so a gain of diamonds would fail the test as well as a loss.
        Assert.Equal(diamonds, PlayerManager.Instance.Diamond);
        Assert.Equal(resets, Resets());
        Assert.Equal(stages, Stages());
    }

    static void Open(string window)
    {
        switch (window)
        {
            case "offline":
                UI.Instance.Show<UIOffline, long>(3600L);
                break;
            case "store":
                UI.Instance.ShowFormByPath(UIMain.StorePath);
                break;
            case "spin":
                UI.Instance.ShowFormByPath(UIMain.SpinPath);
                break;
            case "upgrade":
                UI.Instance.ShowFormByPath(UIMain.UpgradePath);
                break;
            case "resetworkshop":
                UI.Instance.Show<UIResetWorkShop, PlantInfo>((PlantInfo)WorldManager.Instance.CurrentWorldInfo!.PlantList[0]);
                break;
            case "task":
                UI.Instance.ShowFormByPath(UIMain.TaskPath);
                break;
            case "achievement":
                UI.Instance.ShowFormByPath(UIMain.AchievementPath);
                break;
            case "settings":
                UI.Instance.Show<UISetting>();
                break;
            // The name "import" lands here, and so would any name without its own case, so a
            // window added to Windows needs a case as well.
            default:
                UI.Instance.Show<UIImportSave>();
                break;
        }
    }

    /// <summary>
    /// One count per factory joined in list order, such as "0,0,1", so a reset of any factory
    /// changes the string, not just one of the current factory.
    /// </summary>
    static string Resets() => string.Join(",", WorldManager.Instance.WorldList.Select(w => w.ResetCount));

    static string Stages() => string.Join(",", WorldManager.Instance.CurrentWorldInfo!.PlantList.Select(p => ((PlantInfo)p).Stage));

    /// <summary>
    /// One press takes two steps of 0.05 s, key down in the first and up in the second. BeginFrame
    /// comes before each change so that the step sees the change as belonging to its own frame.
    /// </summary>
    static void Press(int key)
    {
        InputState.BeginFrame();
        InputState.SetKey(key, true);
        GameLoop.Step(0.05f);
        InputState.BeginFrame();
        InputState.SetKey(key, false);
        GameLoop.Step(0.05f);
    }
}

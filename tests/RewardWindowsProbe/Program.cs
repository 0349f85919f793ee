using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Raylib.Pictures;
using Engine.Runtime;
using Engine.UI;
using Research;

// Boots the game on the shipped tables with an empty save, then opens one of the reward windows
// over the factory in a real window and saves the last frame. It prints each shown label
// ("label NAME LEFT TOP RIGHT BOTTOM", window pixels from the top-left) so a test can look there.
// Usage: RewardWindowsProbe [--show upgrade|short|epic|offline|spin|free|turning] [--frames N] [--screenshot FILE]
// "short" is the research list with too little gold for any row: each price says how long to wait.
if (ProbeArguments.Parse(args, ["--show", "--frames", "--screenshot"]) is not { } options)
    return ProbeWindow.BadArguments;
var show = options.Text("--show") ?? "upgrade";
var frames = options.Number("--frames", 20);
var screenshot = options.Screenshot;

using var host = new RaylibHost { Multisampling = false };
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
GamePictures.RegisterAll();
Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
GameManager.CreateFirstScene();
for (var i = 0; i < 4; i++)
    GameLoop.Step(0.05f);
var language = ConfigManager.GetConfig<LanguageConfig>()!;
using var font = UiFont.Load([.. language.tableList.Select(row => row.en), "0123456789%+-x/.KMBT"]);
using var pictures = PictureTextures.ForWindow(Screen.height);
host.Overlays.Add(new CanvasDrawer(font, pictures));

// A player a few minutes in: some gold and diamonds, the first workshop running.
// Set-up unlocks: no celebration covers the window shown.
if (UICamera.Instance != null)
    UICamera.Instance.enabled = false;
WorldManager.Instance.CurrentWorldInfo!.GetPlantInfoBySortID(1)?.UnlockWorkShop(true);
PlayerManager.Instance.AddGold(2500);
PlayerManager.Instance.AddDiamond(120);
ResearchManager.Instance.ResearchList[0].LevelUp(true);
ResearchManager.Instance.ResearchList[0].LevelUp(true);
Text? watched = null;
switch (show)
{
    case "upgrade":
        watched = RowTitle(UI.Instance.Show<UIUpgrade>()!.baseUI!);
        break;
    case "short":
        PlayerManager.Instance.AddGold(40 - PlayerManager.Instance.Gold);
        var first = RowTitle(UI.Instance.Show<UIUpgrade>()!.baseUI!).gameObject.GetComponentInParent<UIUpgradeChild>()!;
        watched = first.lb_wait!;
        break;
    case "epic":
        UI.Instance.Show<UIUpgrade>();
        UI.Instance.GetForm<UIUpgrade>(true)!.SetUpGrades(UIUpgrade.UpGrades.Epic, true);
        watched = RowTitle(UI.Instance.GetForm<UIUpgrade>(true)!);
        break;
    case "offline":
        watched = UI.Instance.Show<UIOffline, long>(2700)!.baseUI!.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.gameObject.name == "lb_money");
        break;
    case "spin" or "free" or "turning":
        if (show == "free")
            Connector.Instance.GetGuideInfo().SetNextGuide(GuideProgress.SpinBtn);
        var spin = (UISpin)UI.Instance.Show<UISpin>()!.baseUI!;
        watched = spin.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.gameObject.name == "lb_adCount");
        // Mid-turn: the advert answers at once, and the picture is taken while the wheel turns.
        if (show == "turning")
            spin.OnClick("btnHire");
        break;
    default:
        Console.Error.WriteLine("unknown window: " + show);
        return ProbeWindow.BadArguments;
}
var result = host.RunFrames(frames, screenshot);
var title = watched!.gameObject.GetComponentInParent<BaseUI>()!.GetComponentsInChildren<Text>().First(t => t.gameObject.name == "lb_title");
Span<Vector3> corners = stackalloc Vector3[4];
foreach (var label in new[] { title, watched })
{
    label.GetWorldCorners(corners);
    Console.WriteLine("label " + label.gameObject.name + " " + WindowRectangle.Around(corners) + " " + label.text);
}
return ProbeWindow.Finish(result, screenshot);

static Text RowTitle(BaseUI window) =>
    window.GetComponentsInChildren<UIUpgradeChild>().First(row => row.gameObject.activeInHierarchy).lb_Title!;

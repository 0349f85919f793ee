using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Canvas;
using Engine.Raylib.Pictures;
using Engine.UI;

// Opens the game's small windows in a real window: the loading screen, a toast over it, or a
// sponsored break over both; saves the last frame and prints where the toast's text was drawn
// ("label NAME LEFT TOP RIGHT BOTTOM", window pixels from the top-left) so a test can look there.
// "main" boots the game to its main screen with some progress (every button revealed, gold to
// collect, two gift tips, a flying reward on its way); "flyreward" shows the reward's offer over it.
// "walk" has a scripted player open every window through its real entry and use it (see WindowWalk).
// Usage: WindowsProbe [--show loading|toast|break|lock|interstitial|main|flyreward|walk] [--frames N] [--screenshot FILE]
// The reward and shop windows (--show gift|randomgift|new|store|task|achievement|achievementreward|stage)
// open over the booted game, and so do the settings, the statistics and the saves to import
// (--show setting|statistics|import).
if (ProbeArguments.Parse(args, ["--show", "--frames", "--screenshot"]) is not { } options)
    return ProbeWindow.BadArguments;
var show = options.Text("--show") ?? "toast";
var frames = options.Number("--frames", 20);
var screenshot = options.Screenshot;

using var host = new RaylibHost();
if (!ProbeWindow.Open(host, out var exitCode))
    return exitCode;
var game = show is "main" or "flyreward" or "walk" || ComfortWindowShow.Handles(show);
if (show == "walk")
    WindowWalk.Boot();
else if (game)
    MainScreenProbe.Boot(show == "flyreward");
using var font = UiFont.Load(["No video is ready yet. Please try again later. ×", LanguageText(), .. MainScreenProbe.Texts()]);
GamePictures.RegisterAll();
using var pictures = new PictureTextures();
host.Overlays.Add(new CanvasDrawer(font, new RenderTextureSprites(host.Textures, pictures)));
if (!game)
    WindowTemplates.Register();
// As the game manager does at creation: the adverts reach the desktop's advertising service.
GameManager.RouteRequests();
if (show == "walk")
    return WindowWalk.Run(host, screenshot);
if (RewardWindowShow.Handles(show))
    RewardWindowShow.Start(show);
else if (ComfortWindowShow.Handles(show))
    ComfortWindowShow.Open(show);
else if (show != "lock" && !game)
    UI.Instance.ShowForm<UILoading>();
if (show is "toast" or "break")
    UI.Instance.ShowForm<UIMessage, string>("No video is ready yet. Please try again later.");
if (show == "lock")
    UI.Instance.ShowForm<UILock>();
if (show == "interstitial")
    AdManager.Instance.ShowInterstitialAD();
if (show == "break")
    AdManager.Instance.ShowRewardAd(AdWatchType.TurnTable, () => { }, true);
var result = host.RunFrames(frames, screenshot);
if (game)
    MainScreenProbe.PrintLabels();
if (RewardWindowShow.Handles(show))
    RewardWindowShow.PrintTitle();
if (UI.Instance.GetForm<UIMessage>(false)?.lb_message is { } label)
{
    Span<Vector3> corners = stackalloc Vector3[4];
    label.GetWorldCorners(corners);
    Console.WriteLine("label lb_message " + WindowRectangle.Around(corners));
}
return ProbeWindow.Finish(result, screenshot);

// The characters of every text the game can show.
static string LanguageText()
{
    var file = Path.Combine(Engine.Assets.DataAssets.Root, "Config", "LanguageConfig.json");
    return File.Exists(file) ? File.ReadAllText(file) : "";
}

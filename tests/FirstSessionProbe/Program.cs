using CandyFactory.Desktop;

// Plays a new player's first session in the real window on a fresh save in a folder of its own,
// through the guide, with clicks at the widgets' screen points (see FirstSession). --language en|zh
// chooses the language setting at the start; each step's picture goes into --shots DIR.
// Usage: FirstSessionProbe [--language en|zh] [--shots DIR] [--screenshot FILE]
if (ProbeArguments.Parse(args, ["--language", "--shots", "--screenshot"]) is not { } options)
    return ProbeWindow.BadArguments;
var language = options.Text("--language") ?? "en";
if (language is not ("en" or "zh"))
{
    Console.Error.WriteLine("--language takes en or zh");
    return ProbeWindow.BadArguments;
}
var shots = options.Text("--shots") ?? Directory.CreateTempSubdirectory("candyfactory-firstsession-shots-").FullName;
Directory.CreateDirectory(shots);
var dataDir = Directory.CreateTempSubdirectory("candyfactory-firstsession-").FullName;
try
{
    using var session = GameSession.Open(dataDir, false);
    GamePictures.RegisterAll();
    Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
    var result = DesktopServices.RunWindow(null, options.Screenshot, host =>
    {
        session.Boot();
        var script = new FirstSession(host, Engine.Runtime.DataFolder.StorePath(dataDir), shots, options.Screenshot, language == "zh" ? GameLanguage.Chinese : GameLanguage.English);
        host.AfterInput = script.Frame;
    });
    Console.WriteLine(FirstSession.Stuck ? "session stuck" : "session done");
    return FirstSession.Stuck ? 1 : ProbeWindow.Finish(result, options.Screenshot);
}
finally
{
    GameSession.ResetProcessState();
    Directory.Delete(dataDir, true);
}

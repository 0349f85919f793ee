using System.Diagnostics;

namespace CandyFactory.Tests.Game;

/// <summary>The executable run as a player starts it: its own process, no display, its exit code and both outputs.</summary>
static class GameProcess
{
    /// <summary>The folder the built executable runs from (the tests' own output holds it).</summary>
    public static string BuiltFolder => AppContext.BaseDirectory;

    /// <summary>Runs the executable of <paramref name="appFolder"/> (default: the built one) with the arguments.</summary>
    public static async System.Threading.Tasks.Task<(int Code, string Output, string Error)> RunAsync(IEnumerable<string> args, string? appFolder = null)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(appFolder ?? BuiltFolder, "CandyFactory.Desktop.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // No display of any kind, whatever the test run has.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        var error = process.StandardError.ReadToEndAsync(cancel.Token);
        var output = process.StandardOutput.ReadToEndAsync(cancel.Token);
        await process.WaitForExitAsync(cancel.Token);
        return (process.ExitCode, await output, await error);
    }

    /// <summary>Runs a system command to its end; its exit code and standard error.</summary>
    public static (int Code, string Error) Command(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, error.Result);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, file + ": " + e.Message);
        }
    }

    /// <summary>The dotnet the test run itself uses, else the one on the path.</summary>
    public static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}

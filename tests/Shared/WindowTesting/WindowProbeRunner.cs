using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace WindowTesting;

/// <summary>
/// Builds one of the probe programs under tests/ and runs it in the real window, under xvfb-run
/// when there is no display, asking it to save its last frame. The tests that use it are
/// [WindowFact] or [WindowTheory], which report them skipped with the reason when no display can be
/// had; called anyway, it fails rather than let a test pass without looking at anything.
/// </summary>
sealed class WindowProbeRunner(ITestOutputHelper output)
{
    const string XvfbScreen = "-screen 0 1280x1100x24";

    /// <summary>
    /// Runs tests/<paramref name="probe"/> with <paramref name="arguments"/> and "--screenshot FILE":
    /// the saved frame and what the probe printed. A probe that does not build, fails or saves no
    /// picture fails the test.
    /// </summary>
    public async Task<(PngImage Image, string Output)> Run(string probe, params string[] arguments)
    {
        var (image, _, printed) = await RunWithPictures(probe, arguments);
        return (image, printed);
    }

    /// <summary>
    /// As <see cref="Run"/>, with the pictures the probe saved beside its screenshot as well:
    /// "FILE-NAME.png" for a screenshot "FILE.png", by NAME.
    /// </summary>
    public async Task<(PngImage Image, Dictionary<string, PngImage> Pictures, string Output)> RunWithPictures(string probe, params string[] arguments)
    {
        if (WindowDisplay.Missing is { } missing)
            Assert.Fail(missing + "; a window test is marked [WindowFact] or [WindowTheory] so that it skips");
        var display = WindowDisplay.HasDisplay();
        var xvfb = WindowDisplay.XvfbRun;
        var root = RepositoryRoot();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Name;
        var project = Path.Combine(root, "tests", probe, probe + ".csproj");
        int build;
        // Both test projects run at once and their probes share the engine's projects: two builds
        // writing the same outputs at the same time fail, so one build runs at a time.
        using (await BuildLock(root))
            (build, _) = await RunProcess("dotnet", ["build", project, "-c", configuration, "-v", "q", "--nologo", "-nodeReuse:false"], root);
        Assert.True(build == 0, probe + " did not build");
        var dll = Path.Combine(root, "tests", probe, "bin", configuration, "net10.0", probe + ".dll");
        var picture = Path.Combine(Path.GetTempPath(), "candyfactory-" + probe.ToLowerInvariant() + "-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            string[] probeArgs = [dll, .. arguments, "--screenshot", picture];
            var (exit, printed) = display
                ? await RunProcess("dotnet", probeArgs, root)
                : await RunProcess(xvfb!, ["-a", "-s", XvfbScreen, "dotnet", .. probeArgs], root);
            Assert.True(exit == 0, probe + " failed with exit code " + exit);
            var pictures = new Dictionary<string, PngImage>(StringComparer.Ordinal);
            foreach (var file in Beside(picture))
                pictures[Path.GetFileNameWithoutExtension(file)[(Path.GetFileNameWithoutExtension(picture).Length + 1)..]] = PngImage.Load(file);
            return (PngImage.Load(picture), pictures, printed);
        }
        finally
        {
            File.Delete(picture);
            foreach (var file in Beside(picture))
                File.Delete(file);
        }
    }

    static string[] Beside(string picture) =>
        Directory.GetFiles(Path.GetDirectoryName(picture)!, Path.GetFileNameWithoutExtension(picture) + "-*.png");

    // An exclusive lock on a file named after the checkout, held by one test process at a time.
    static async System.Threading.Tasks.Task<FileStream> BuildLock(string root)
    {
        var name = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(root)))[..16];
        var path = Path.Combine(Path.GetTempPath(), "candyfactory-probe-build-" + name + ".lock");
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(5))
            {
                await System.Threading.Tasks.Task.Delay(200);
            }
        }
    }

    async Task<(int Exit, string Output)> RunProcess(string file, IEnumerable<string> arguments, string workingDirectory)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // So no build node outlives the test run.
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(4));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            output.WriteLine(file + " took more than four minutes and was stopped");
            return (-1, "");
        }
        var printed = (await stdout).Trim();
        output.WriteLine(printed);
        output.WriteLine((await stderr).Trim());
        return (process.ExitCode, printed);
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CandyFactory.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("CandyFactory.slnx not found above " + AppContext.BaseDirectory);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Engine.Tests.Window;

/// <summary>
/// Opens the real window on the showcase scene (under Xvfb when there is no display), lets it run
/// for 90 frames while the probe clicks the world-canvas button once, and looks at the saved
/// picture and at the counters the probe prints. Without a display and without xvfb-run the test
/// writes "skipped: no display" and passes, since xunit 2 cannot skip at run time.
/// </summary>
public sealed class ShowcaseWindowTests(ITestOutputHelper output)
{
    const string XvfbScreen = "-screen 0 1280x1100x24";

    [Fact]
    public async Task The_showcase_window_draws_a_lit_colourful_scene_whose_knives_trip_the_gate_and_whose_button_takes_a_click()
    {
        var display = HasDisplay();
        var xvfb = FindOnPath("xvfb-run");
        if (!display && xvfb == null)
        {
            output.WriteLine("skipped: no display (DISPLAY is unset and xvfb-run is missing; scripts/ensure-display.sh installs it)");
            return;
        }
        var root = RepositoryRoot();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Name;
        var probe = Path.Combine(root, "tests", "WindowProbe", "WindowProbe.csproj");
        var (build, _) = await Run("dotnet", ["build", probe, "-c", configuration, "-v", "q", "--nologo", "-nodeReuse:false"], root);
        Assert.True(build == 0, "the window probe did not build");
        var dll = Path.Combine(root, "tests", "WindowProbe", "bin", configuration, "net10.0", "WindowProbe.dll");
        var picture = Path.Combine(Path.GetTempPath(), "candyfactory-showcase-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            string[] probeArgs = [dll, "--frames", "90", "--screenshot", picture];
            var (exit, printed) = display
                ? await Run("dotnet", probeArgs, root)
                : await Run(xvfb!, ["-a", "-s", XvfbScreen, "dotnet", .. probeArgs], root);

            Assert.True(exit == 0, "the window probe failed with exit code " + exit);
            var image = PngImage.Load(picture);
            AssertLooksLikeAScene(image);
            var counters = Regex.Match(printed, @"knife contacts (\d+), button taps (\d+)");
            Assert.True(counters.Success, "the probe printed no counters");
            Assert.True(int.Parse(counters.Groups[1].Value, CultureInfo.InvariantCulture) > 0, "no knife passed through the trigger bar");
            Assert.Equal("1", counters.Groups[2].Value);
        }
        finally
        {
            File.Delete(picture);
        }
    }

    void AssertLooksLikeAScene(PngImage image)
    {
        Assert.True(image.Height >= 320 && image.Width * 16 <= image.Height * 9 + 16, $"a portrait window, got {image.Width}x{image.Height}");
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in image.Pixels)
        {
            // Four bits per channel: shading steps count, noise does not.
            var key = pixel & 0xF0F0F000u;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var commonest = counts.Values.Max() / (double)image.Pixels.Length;
        output.WriteLine($"{image.Width}x{image.Height}: {counts.Count} colours, the commonest covers {commonest:P0}");
        Assert.True(counts.Count > 150, $"expected a shaded scene with many colours, found {counts.Count}");
        Assert.True(commonest < 0.5, $"one colour covers {commonest:P0} of the picture");
        Assert.NotEqual(image[image.Width / 2, image.Height / 2] & 0xFFFFFF00u, image[2, 2] & 0xFFFFFF00u);
    }

    async Task<(int Exit, string Output)> Run(string file, IEnumerable<string> arguments, string workingDirectory)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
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

    static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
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

using System.Diagnostics;
using System.Globalization;
using Engine.Tests.Window;
using Xunit.Abstractions;

namespace Engine.Tests.Pictures;

/// <summary>
/// Opens the real window (under Xvfb when there is no display) on a wall of every painted picture,
/// drawn by the canvas drawer from uploaded textures, and looks at the saved frame: each picture's
/// rectangle shows paint, the coin is gold, the gem cyan and the pointer's head on top, so upload,
/// colour order and orientation are right. Without a display and without xvfb-run the test writes "skipped: no display"
/// and passes, since xunit 2 cannot skip at run time.
/// </summary>
public sealed class PictureWindowTests(ITestOutputHelper output)
{
    const string XvfbScreen = "-screen 0 1280x1100x24";

    [Fact]
    public async Task Every_picture_reaches_the_window_in_its_own_colours()
    {
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var xvfb = FindOnPath("xvfb-run");
        if (!display && xvfb == null)
        {
            output.WriteLine("skipped: no display (DISPLAY is unset and xvfb-run is missing; scripts/ensure-display.sh installs it)");
            return;
        }
        var root = RepositoryRoot();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Name;
        var probe = Path.Combine(root, "tests", "PictureProbe", "PictureProbe.csproj");
        var (build, _) = await Run("dotnet", ["build", probe, "-c", configuration, "-v", "q", "--nologo", "-nodeReuse:false"], root);
        Assert.True(build == 0, "the picture probe did not build");
        var dll = Path.Combine(root, "tests", "PictureProbe", "bin", configuration, "net10.0", "PictureProbe.dll");
        var file = Path.Combine(Path.GetTempPath(), "candyfactory-pictures-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            string[] probeArgs = [dll, "--frames", "10", "--screenshot", file];
            var (exit, stdout) = display
                ? await Run("dotnet", probeArgs, root)
                : await Run(xvfb!, ["-a", "-s", XvfbScreen, "dotnet", .. probeArgs], root);

            Assert.True(exit == 0, "the picture probe failed with exit code " + exit);
            var image = PngImage.Load(file);
            var places = stdout.Split('\n')
                .Where(l => l.StartsWith("picture ", StringComparison.Ordinal))
                .Select(l => l.Trim().Split(' '))
                .ToDictionary(p => p[1], p => p[2..].Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray());
            Assert.True(places.Count > 0, "the probe reported no pictures");
            Assert.Contains("unknown False False", stdout, StringComparison.Ordinal);
            var background = image[image.Width - 3, image.Height - 3];
            foreach (var (path, box) in places)
                Assert.True(PaintedShare(image, box, background) > 0.05, path + " did not show in the window");
            AssertColour(image, places["Sprites/Gold"], p => R(p) > 200 && G(p) is > 140 and < 235 && B(p) < 130, "gold");
            AssertColour(image, places["Sprites/Diamond"], p => B(p) > R(p) + 40 && G(p) > R(p) + 20, "cyan");
            // The wheel's pointer is a round head above a point: a picture upside down has it below.
            var pointer = places["Sprites/Spin/Pointer"];
            var quarter = (pointer[3] - pointer[1]) / 4;
            var top = PaintedShare(image, [pointer[0], pointer[1], pointer[2], pointer[1] + quarter], background);
            var bottom = PaintedShare(image, [pointer[0], pointer[3] - quarter, pointer[2], pointer[3]], background);
            Assert.True(top > bottom * 1.5, $"the pointer looks upside down ({top:P0} painted at the top, {bottom:P0} at the bottom)");
        }
        finally
        {
            File.Delete(file);
        }
    }

    static int R(uint p) => (int)(p >> 24);

    static int G(uint p) => (int)((p >> 16) & 0xFF);

    static int B(uint p) => (int)((p >> 8) & 0xFF);

    static double PaintedShare(PngImage image, int[] box, uint background)
    {
        int painted = 0, total = 0;
        for (var y = Math.Max(box[1], 0); y < Math.Min(box[3], image.Height); y++)
        {
            for (var x = Math.Max(box[0], 0); x < Math.Min(box[2], image.Width); x++)
            {
                total++;
                var p = image[x, y];
                if (Math.Abs(R(p) - R(background)) + Math.Abs(G(p) - G(background)) + Math.Abs(B(p) - B(background)) > 24)
                    painted++;
            }
        }
        return total == 0 ? 0 : painted / (double)total;
    }

    static void AssertColour(PngImage image, int[] box, Func<uint, bool> looksRight, string colour)
    {
        // The middle of the picture, a little up and left where the light falls.
        var x = box[0] + ((box[2] - box[0]) * 45 / 100);
        var y = box[1] + ((box[3] - box[1]) * 45 / 100);
        var p = image[x, y];
        Assert.True(looksRight(p), $"expected {colour} at {x},{y}, found #{p >> 8:X6}");
    }

    async Task<(int Exit, string Stdout)> Run(string file, IEnumerable<string> arguments, string workingDirectory)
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
        var text = (await stdout).Trim();
        output.WriteLine(text);
        output.WriteLine((await stderr).Trim());
        return (process.ExitCode, text);
    }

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

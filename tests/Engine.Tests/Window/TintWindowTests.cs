using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Engine.Tests.Window;

/// <summary>
/// Opens the real window on three cubes that share one mesh and one white unlit material but not
/// their renderers' tints (red, green at half opacity, blue) and reads the saved picture at their
/// centres: one instanced batch must still draw two colours, and the faded cube must be blended
/// over the black background. Without a display it is reported skipped, with the reason.
/// </summary>
public sealed class TintWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public async Task Renderers_sharing_a_mesh_and_material_draw_in_their_own_tints_and_a_faded_one_blends()
    {
        var run = await new WindowProbeRunner(output).Run("WindowProbe", "--tint", "--frames", "6", "--height", "640", "--no-msaa");
        var (image, printed) = run;
        var found = Regex.Match(printed, @"tinted cubes at (\d+),(\d+) (\d+),(\d+) (\d+),(\d+) of (\d+)x(\d+)");
        Assert.True(found.Success, "the probe did not say where the cubes are");
        var screenWidth = Number(found, 7);
        var screenHeight = Number(found, 8);
        (string Name, uint Expected)[] cubes = [("red", 0xFF0000u), ("half-faded green", 0x008000u), ("blue", 0x0000FFu)];
        for (var i = 0; i < cubes.Length; i++)
        {
            var x = Number(found, 1 + (i * 2)) * image.Width / screenWidth;
            var y = Number(found, 2 + (i * 2)) * image.Height / screenHeight;
            var pixel = image[x, y] >> 8;
            output.WriteLine($"{cubes[i].Name} cube at {x},{y}: #{pixel:X6}");
            AssertNear(cubes[i].Expected, pixel, cubes[i].Name);
        }
    }

    static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    // Each channel within a small step of the expected one (the blend may round either way).
    static void AssertNear(uint expected, uint actual, string what)
    {
        for (var shift = 0; shift <= 16; shift += 8)
        {
            var want = (int)((expected >> shift) & 0xFF);
            var got = (int)((actual >> shift) & 0xFF);
            Assert.True(Math.Abs(want - got) <= 6, $"the {what} cube is #{actual:X6}, expected about #{expected:X6}");
        }
    }
}

/*
 * Checks the window size chosen for a monitor, including one that reports no size.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class WindowSizingTests
{
    /// <summary>
    /// A 1280 x 1100 monitor allows a height of 990, and 990 x 9/16 = 556.875 drops to 556. At 600
    /// x 2000 the width limits instead: 540 gives 960. Tall limits stop at 1000, also used for 0 x
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, 562, 1000)]
    [InlineData(1280, 1200, 562, 1000)]
    [InlineData(1280, 1100, 556, 990)]
    [InlineData(1920, 1080, 546, 972)]
    [InlineData(600, 2000, 540, 960)]
    [InlineData(0, 0, 562, 1000)]
    public void The_portrait_window_fits_within_ninety_percent_of_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = WindowSizing.FitPortrait(monitorWidth, monitorHeight);

        Assert.Equal((width, height), size);
        if (monitorHeight > 0)
            Assert.True(size.Height <= monitorHeight * 0.9f && size.Width <= monitorWidth * 0.9f);
    }
}

/*
 * Checks when a remembered window place may be used again: IsOnAScreen tests it against the
 * monitor rectangles, and Parse reads it back from its stored text.
 */
using CandyFactory.Desktop;

namespace CandyFactory.Tests.Desktop;

public sealed class WindowPlaceTests
{
    // One monitor of 1920 x 1080 at the origin and a second of 1280 x 1024 to its right.
    static readonly (int, int, int, int)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 100, 600, 1000, true)]
    [InlineData(2000, 50, 600, 900, true)]
    [InlineData(-500, 100, 600, 900, true)]
    [InlineData(-560, 100, 600, 900, false)]
    [InlineData(100, -10, 600, 900, false)]
    [InlineData(100, 1040, 600, 900, false)]
    [InlineData(3200, 100, 600, 900, false)]
    [InlineData(2500, 990, 600, 900, false)]
    [InlineData(-4000, -4000, 600, 900, false)]
    public void A_place_counts_only_while_its_top_edge_can_be_grabbed_on_a_monitor(int x, int y, int width, int height, bool onScreen)
    {
        // At x = -500 a window 600 wide still shows 100 pixels, while at -560 only 40 are left,
        // too few. The place at 2500, 990 lies on the second monitor, which ends at 1024, so the
        // height of the first does not help it.
        Assert.Equal(onScreen, new WindowPlace(x, y, width, height).IsOnAScreen(TwoMonitors));
    }

    [Fact]
    public void With_no_monitor_known_no_place_is_on_a_screen()
    {
        Assert.False(new WindowPlace(0, 0, 600, 900).IsOnAScreen([]));
    }

    [Theory]
    [InlineData("10,-20,600,900", true)]
    [InlineData("", false)]
    [InlineData("10,20,600", false)]
    [InlineData("10,20,600,900,1", false)]
    [InlineData("10,20,wide,900", false)]
    [InlineData("10,20,100,100", false)]
    [InlineData("1e3,20,600,900", false)]
    public void A_stored_place_reads_back_only_when_it_is_four_whole_numbers_of_a_usable_size(string text, bool readable)
    {
        var place = WindowPlace.Parse(text);

        Assert.Equal(readable, place != null);
        // A readable place must also write the same text again, so a save and a load change
        // nothing.
        if (place is WindowPlace read)
            Assert.Equal(text, read.ToString());
    }
}

/*
 * Checks reading and writing of hex colours, the fallback for unreadable text, and the arithmetic
 * on colours.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FFF4E6", 255, 244, 230, 255)]
    [InlineData("E8475F", 232, 71, 95, 255)]
    [InlineData("#5A3A2E99", 90, 58, 46, 153)]
    public void Hex_colours_read_as_their_bytes(string hex, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(hex, out var color));
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), color);
        // ToHex writes all eight digits, so an input without alpha is padded with FF, which is
        // opaque.
        Assert.Equal(hex.TrimStart('#').PadRight(8, 'F'), color.ToHex()[1..]);
    }

    /// <summary>
    /// Covers empty and null text, too few digits, letters outside A to F and an odd count of
    /// seven.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00000")]
    public void Text_that_is_not_a_colour_gives_the_fallback(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        Assert.Equal(Color.white, Color.FromHex(hex!, Color.white));
    }

    [Fact]
    public void Lerp_clamps_and_tints_multiply()
    {
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 3f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        // Alpha is multiplied as well: 1 * 0.5 = 0.5.
        Assert.Equal(new Color(0.25f, 0f, 0.5f, 0.5f), new Color(0.5f, 1f, 1f, 1f) * new Color(0.5f, 0f, 0.5f, 0.5f));
    }
}

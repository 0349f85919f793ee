namespace CandyFactory.Tests.Core;

/// <summary>The language rows' plain placeholders filled without strings, and everything else left to the general formatter.</summary>
public class TemplateFillTests
{
    [Theory]
    [InlineData("{0}/s", 1, 16, "5", "5/s")]
    [InlineData("{0}h{1}m{2}s", 3, 16, "1", "1h2m3s")]
    [InlineData("{1} before {0}", 2, 32, "1", "2 before 1")]
    [InlineData("{{0}} is {0}", 1, 16, "5", "{0} is 5")]
    [InlineData("no figure", 1, 16, "5", "no figure")]
    [InlineData("", 1, 16, "5", "")]
    [InlineData("{0}秒", 1, 16, "5", "5秒")]
    // Refused: a placeholder past the figures given, a format or alignment, broken braces, too small a buffer.
    [InlineData("{1}", 1, 16, "5", null)]
    [InlineData("{3}", 3, 16, "5", null)]
    [InlineData("{0:00}", 1, 16, "5", null)]
    [InlineData("{0,3}", 1, 16, "5", null)]
    [InlineData("{0", 1, 16, "5", null)]
    [InlineData("a } b", 1, 16, "5", null)]
    [InlineData("{x}", 1, 16, "5", null)]
    [InlineData("{0}/s", 1, 3, "55", null)]
    [InlineData("{0}", 1, 1, "55", null)]
    public void Plain_placeholders_are_filled_and_anything_else_is_refused(string template, int count, int room, string first, string? expected)
    {
        var into = new char[room];
        var filled = TemplateFill.TryFill(template, into, out var written, count, first, "2", "3");

        Assert.Equal(expected != null, filled);
        if (expected != null)
            Assert.Equal(expected, new string(into, 0, written));
    }
}

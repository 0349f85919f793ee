/*
 * Checks how text is broken into lines, aligned, truncated and split into coloured runs. Lay
 * parses rich text into runs and builds a layout with a fixed-width measurer, and Lines turns the
 * glyphs back into strings, so expected results can be counted by hand. The later tests go through
 * the Text component, which must lay its text out again after a change, and through the measurer
 * that estimates widths.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests : UITest
{
    /// <summary>Every character 10 units wide (CJK 20), lines 20 high, whatever the size: easy sums.</summary>
    sealed class FixedMeasurer : ITextMeasurer
    {
        public float GetAdvance(int codepoint, float fontSize) => TextLayout.IsWide(codepoint) ? 20f : 10f;

        public float GetLineHeight(float fontSize) => 20f;
    }

    static readonly FixedMeasurer Fixed = new();

    static TextLayout Lay(string text, float width, float height = 1000f, TextAnchor alignment = TextAnchor.UpperLeft,
        HorizontalWrapMode wrap = HorizontalWrapMode.Wrap, VerticalWrapMode overflow = VerticalWrapMode.Overflow)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        var layout = new TextLayout();
        layout.Build(runs, 20f, 1f, alignment, wrap, overflow, new Vector2(width, height), Fixed);
        return layout;
    }

    /// <summary>The laid-out lines as strings, told apart by the top of their cells.</summary>
    static string[] Lines(TextLayout layout) =>
        layout.Glyphs.GroupBy(g => g.Top).OrderByDescending(g => g.Key)
            .Select(g => string.Concat(g.Select(x => char.ConvertFromUtf32(x.Codepoint)))).ToArray();

    /// <summary>
    /// Seven characters take 70 units, so "aaa bbb" fits a width of 70 exactly. Spaces at a break
    /// are dropped, a word longer than the line is cut after four characters, and CJK text may
    /// break between any two characters here. In the last row "Gold " and two wide characters take
    /// 50 + 40 = 90 of 95, and a third would need 110.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 70f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa   bbb", 45f, new[] { "aaa", "bbb" })]
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one\ntwo three", 1000f, new[] { "one", "two three" })]
    [InlineData("中文字符", 45f, new[] { "中文", "字符" })]
    [InlineData("Gold 金币很多", 95f, new[] { "Gold 金币", "很多" })]
    public void Long_lines_wrap_at_spaces_around_cjk_and_inside_overlong_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_edge()
    {
        var layout = Lay("aaa bbb ccc", 30f, wrap: HorizontalWrapMode.Overflow);

        Assert.Equal(["aaa bbb ccc"], Lines(layout));
        // Eleven characters of 10 units each: the width reports the text itself and not the
        // 30-unit box.
        Assert.Equal(110f, layout.Width);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 60f)]
    [InlineData(TextAnchor.LowerRight, 80f, 20f)]
    [InlineData(TextAnchor.MiddleRight, 80f, 60f)]
    public void Alignment_places_the_block_and_each_line(TextAnchor alignment, float firstX, float firstTop)
    {
        // The visible text is 20 x 20 in a 100 x 100 box, so centring leaves 40 on each side and
        // right alignment starts at 80. Tops are measured from the bottom of the box: 100 at the
        // top, 60 in the middle and 20 at the bottom.
        var layout = Lay("ab ", 100f, 100f, alignment);

        // The trailing space neither shows in the width nor shifts a centred or right-aligned line.
        Assert.Equal(20f, layout.Width);
        Assert.Equal(firstX, layout.Glyphs[0].X);
        Assert.Equal(firstTop, layout.Glyphs[0].Top);
    }

    /// <summary>
    /// Lines are 20 high, so 45 and exactly 40 both hold two whole lines. The first line is kept
    /// even when the box is only 5 high.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 45f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 40f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 5f, 1)]
    [InlineData(VerticalWrapMode.Overflow, 5f, 5)]
    public void Lines_below_the_bottom_edge_are_dropped_when_truncating(VerticalWrapMode overflow, float height, int kept)
    {
        var layout = Lay("a\nb\nc\nd\ne", 100f, height, overflow: overflow);

        Assert.Equal(kept, layout.LineCount);
        Assert.Equal(kept, layout.Glyphs.Count);
    }

    [Fact]
    public void Colour_runs_follow_their_characters_across_a_wrap()
    {
        var layout = Lay("buy <color=#FFCC00>gold now</color>", 85f);

        Assert.Equal(["buy gold", "now"], Lines(layout));
        // Run 0 is "buy " with its space, four glyphs. The space dropped at the wrap has no glyph,
        // so everything after those four belongs to the coloured run 1, on both lines.
        Assert.All(layout.Glyphs.Take(4), g => Assert.Equal(0, g.Run));
        Assert.All(layout.Glyphs.Skip(4), g => Assert.Equal(1, g.Run));
    }

    [Fact]
    public void A_label_is_laid_out_again_when_its_text_or_its_rectangle_changes()
    {
        var canvas = ScreenCanvas();
        var box = Box(canvas, "lb_name", new Vector2(45f, 100f));
        var label = box.gameObject.AddComponent<Text>();
        label.text = "aaa bbb";

        // Each read must reflect the change made just before it. Seven characters need 70 units,
        // which wraps at 45 and fits on one line at 200.
        Assert.Equal(2, label.GetLayout(Fixed).LineCount);
        box.sizeDelta = new Vector2(200f, 100f);
        Assert.Equal(1, label.GetLayout(Fixed).LineCount);
        label.text = "aaa\nbbb\nccc";
        Assert.Equal(3, label.GetLayout(Fixed).LineCount);
        label.fontSize = 30;
        Assert.Equal(30f, label.GetLayout(Fixed).FontSize);
    }

    [Fact]
    public void The_preferred_size_ignores_wrapping_and_leaves_the_settings_as_they_were()
    {
        var canvas = ScreenCanvas();
        var label = Box(canvas, "lb_name", new Vector2(30f, 10f)).gameObject.AddComponent<Text>();
        label.text = "abc de\nf";

        // The longer line "abc de" is 60 wide and two lines are 40 high, though the box is only 30
        // x 10.
        Assert.Equal(new Vector2(60f, 40f), label.GetPreferredSize(Fixed));
        Assert.Equal(HorizontalWrapMode.Wrap, label.horizontalOverflow);
        Assert.Equal(VerticalWrapMode.Truncate, label.verticalOverflow);
        // Back under its own settings the text wraps to three lines, and the 10-unit height cuts
        // them to the first. A count of 1 shows that measuring left neither setting nor layout
        // behind.
        Assert.Equal(1, label.GetLayout(Fixed).LineCount);
    }

    [Fact]
    public void The_estimate_measures_cjk_wider_than_latin()
    {
        var m = EstimatedTextMeasurer.Instance;

        Assert.True(m.GetAdvance('中', 20f) > m.GetAdvance('a', 20f));
        Assert.True(m.GetAdvance('a', 20f) > m.GetAdvance(' ', 20f));
        // The estimated line height is 1.2 times the font size: 20 x 1.2 = 24.
        Assert.Equal(24f, m.GetLineHeight(20f), 3);
    }
}

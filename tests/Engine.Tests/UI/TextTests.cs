/*
 * Checks how colour tags in a string become runs, and how a text label keeps its string, runs and
 * layout in step. The parsing tests call RichText directly, while the others build a label on a
 * screen canvas and read it back. Order matters in several of them: a label is read, written
 * again, then compared with what was read before. The base class resets the engine's shared state
 * around each test, so a changed window size does not carry over.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextTests : UITest
{
    static readonly Color Red = new(1f, 0f, 0f);
    /// <summary>
    /// CC is 204, and 204 / 255 is 0.8, so this is the colour of the tag #FFCC00.
    /// </summary>
    static readonly Color Gold = new(1f, 0.8f, 0f);

    /// <summary>
    /// Each row holds a source, the run texts in order and, at the same positions, whether each run
    /// has a tag's colour. In the nested row "d" is still true, because closing the inner tag
    /// returns to the outer one, and "e" is false once both are closed.
    /// </summary>
    public static TheoryData<string, string[], bool[]> Splits => new()
    {
        { "plain", new[] { "plain" }, new[] { false } },
        { "Gold <color=#FF0000>x2</color> now", new[] { "Gold ", "x2", " now" }, new[] { false, true, false } },
        { "<COLOR=#ff0000>shout</COLOR>", new[] { "shout" }, new[] { true } },
        { "a<color=#FF0000>b<color=#FFCC00>c</color>d</color>e", new[] { "a", "b", "c", "d", "e" }, new[] { false, true, true, true, false } },
        // Tags that cannot be read stay as written.
        { "<color=red>x</color>", new[] { "<color=red>x</color>" }, new[] { false } },
        { "<color=#GG0000>x", new[] { "<color=#GG0000>x" }, new[] { false } },
        { "loose </color> end", new[] { "loose </color> end" }, new[] { false } },
        { "2 < 3 <color=#FF0000", new[] { "2 < 3 <color=#FF0000" }, new[] { false } },
        // A tag left open colours the rest; an empty pair leaves nothing behind.
        { "x<color=#FF0000>y", new[] { "x", "y" }, new[] { false, true } },
        { "a<color=#FF0000></color>b", new[] { "a", "b" }, new[] { false, false } },
        { "line\n<color=#FF0000>two</color>", new[] { "line\n", "two" }, new[] { false, true } },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Colour_tags_split_a_text_into_runs(string source, string[] texts, bool[] tagged)
    {
        var runs = new List<TextRun>();
        RichText.Parse(source, runs);

        // Whole sequences are compared, so an extra or empty run fails as well as a wrong one.
        Assert.Equal(texts, runs.Select(r => r.Text));
        Assert.Equal(tagged, runs.Select(r => r.HasColor));
    }

    [Fact]
    public void Runs_carry_the_colour_of_the_innermost_open_tag_with_its_opacity()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<color=#FF0000>b<color=#FFCC0080>c</color>d</color>", runs);

        Assert.Equal(Red, runs[0].Color);
        // The last two hex digits are the opacity: 80 is 128, hence 128 / 255. The run after it is
        // plain Red again, so closing the tag brings back the outer opacity too.
        Assert.Equal(Gold with { a = 128f / 255f }, runs[1].Color);
        Assert.Equal(Red, runs[2].Color);
        Assert.Equal("bcd", RichText.StripTags("<color=#FF0000>b<color=#FFCC0080>c</color>d</color>"));
    }

    [Fact]
    public void A_label_reads_its_runs_again_only_when_its_text_changes()
    {
        var label = Label("Gold <color=#FFCC00>+5</color>");
        var first = label.runs;
        Assert.Equal(2, first.Count);

        label.text = "Gold <color=#FFCC00>+5</color>";
        Assert.Same(first, label.runs);
        // The count matters beside the identity check: a second reading added to the same list
        // would give four runs.
        Assert.Equal(2, label.runs.Count);

        // Null is stored as the empty string, which has no runs at all, not one empty run.
        label.text = null!;
        Assert.Equal("", label.text);
        Assert.Empty(label.runs);
    }

    [Fact]
    public void A_label_set_from_characters_reads_them_as_its_text_its_runs_and_its_layout()
    {
        var label = Label("a long first text that leaves a tail");

        label.SetText("Gold <color=#FF0000>x2</color>".AsSpan());
        Assert.Equal("Gold <color=#FF0000>x2</color>", label.text);
        Assert.Equal(new[] { "Gold ", "x2" }, label.runs.Select(r => r.Text));
        // This reference is used to the end of the test. The label refills one list, so what is
        // fetched here with two runs is still its list once it holds only "12".
        var runs = label.runs;
        label.SetText("Gold <color=#FF0000>x2</color>".AsSpan());
        Assert.Same(runs, label.runs);

        // A shorter text in the same buffer leaves nothing of the longer one behind.
        label.SetText("12".AsSpan());
        Assert.Equal("12", label.text);
        Assert.Equal("12", Assert.Single(label.runs).Text);
        // The glyphs are turned back into characters to show that the layout, too, stops at the
        // new length.
        Assert.Equal("12", string.Concat(label.GetLayout(EstimatedTextMeasurer.Instance).Glyphs.Select(g => (char)g.Codepoint)));

        // The string setter and the characters agree on what a change is.
        label.text = "12";
        Assert.Same(runs, label.runs);
        label.text = "123";
        Assert.Equal("123", label.AsSpan().ToString());
    }

    [Fact]
    public void A_counter_rewritten_from_characters_every_frame_allocates_nothing()
    {
        var label = Label("<color=#FFCC00>0</color> gold");
        // The longest text written here takes 34 characters: 15 for the opening tag, 6 digits and
        // 13 for the ending.
        Span<char> figure = stackalloc char[48];
        // Everything comes in as arguments, so the function captures nothing and adds no
        // allocation of its own to the count.
        void Count(Text text, int value, Span<char> into)
        {
            "<color=#FFCC00>".AsSpan().CopyTo(into);
            value.TryFormat(into[15..], out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
            "</color> gold".AsSpan().CopyTo(into[(15 + digits)..]);
            text.SetText(into[..(15 + digits + 13)]);
            text.GetLayout(EstimatedTextMeasurer.Instance);
        }
        // Warms up with figures of six digits, the same length as the measured ones, so that
        // first-use costs and buffer growth fall before the count starts.
        for (var i = 0; i < 100; i++)
            Count(label, 100000 + i, figure);

        // The counter covers only the current thread, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            Count(label, 200000 + i, figure);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Checked after the measurement, since the query and the arrays allocate. The last figure
        // is 200000 + 999.
        Assert.Equal(new[] { "200999", " gold" }, label.runs.Select(r => r.Text));
    }

    [Fact]
    public void With_rich_text_off_the_tags_show_as_written()
    {
        var label = Label("<color=#FF0000>x</color>");
        label.supportRichText = false;

        var run = Assert.Single(label.runs);
        Assert.Equal("<color=#FF0000>x</color>", run.Text);
    }

    [Fact]
    public void Tagged_runs_keep_their_colour_and_fade_with_the_label_and_its_group()
    {
        var label = Label("Gold <color=#FF0000>x2</color>");
        label.color = new Color(1f, 1f, 1f, 0.5f);
        // The group goes on the holder, the label's parent, so its opacity has to reach the label
        // from above: 0.5 * 0.5 = 0.25. The tagged run swaps in its own red but is faded by the
        // same two factors.
        label.transform.parent!.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        var plain = label.GetRunDrawColor(label.runs[0]);
        var tagged = label.GetRunDrawColor(label.runs[1]);

        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), plain);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), tagged);
    }

    [Fact]
    public void The_font_size_is_at_least_one_and_the_alignment_gives_its_fractions()
    {
        var label = Label("x");
        label.fontSize = 0;
        Assert.Equal(1, label.fontSize);

        // The vertical fraction counts downwards: 0 for the upper anchors, 1 for the lower ones.
        Assert.Equal((0f, 0f), (TextAnchor.UpperLeft.HorizontalFraction(), TextAnchor.UpperLeft.VerticalFraction()));
        Assert.Equal((0.5f, 0.5f), (TextAnchor.MiddleCenter.HorizontalFraction(), TextAnchor.MiddleCenter.VerticalFraction()));
        Assert.Equal((1f, 1f), (TextAnchor.LowerRight.HorizontalFraction(), TextAnchor.LowerRight.VerticalFraction()));
    }

    [Fact]
    public void Pixels_per_unit_follow_the_scaler_and_the_widget_scale()
    {
        // Twice 750 x 1334 both ways, so the scaler gives 2 and the widget's own scale of 0.5
        // brings the product back to 1.
        Engine.Runtime.Screen.SetSize(1500, 2668);
        var label = Label("x");
        label.transform.localScale = new Vector3(0.5f, 0.5f, 1f);

        Assert.Equal(1f, label.GetPixelsPerUnit(), 4);
    }

    static Text Label(string text)
    {
        var canvas = ScreenCanvas();
        var holder = Box(canvas, "Holder", new Vector2(300f, 100f));
        var label = Box(holder, "Label", new Vector2(300f, 100f)).gameObject.AddComponent<Text>();
        label.text = text;
        return label;
    }
}

/*
 * Compares what LabelFigures writes into a label with the text the string-building functions
 * return for the same figure. Write does both for one kind of figure: it fills the label and hands
 * back the expected string. The language, the number format and the language table are shared
 * state, so each test saves what it changes and restores it in a finally block, even when an
 * assertion fails.
 */
using CandyFactory.Tests.Windows;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Scene;

/// <summary>
/// The counters write their figures through a buffer, not a string: what a label then reads must be
/// exactly the text the string forms give, in both languages and both number formats, and a
/// language row the simple filler cannot read still reads as the general formatter writes it.
/// </summary>
public sealed class LabelFiguresTests : BattleWindowTest
{
    /// <summary>
    /// Each row names a kind that Write switches on, then the figure. The figures crowd around
    /// places where the text changes shape: 999.995 just under a thousand, 59 and 60 seconds, 3599
    /// and 3600, negative amounts, NaN and the largest double.
    /// </summary>
    public static TheoryData<string, double> Figures => new()
    {
        { "amount", 0d }, { "amount", 12.345d }, { "amount", 999.995d }, { "amount", 1000d }, { "amount", 123456.7d },
        { "amount", 1e15d }, { "amount", 2.5e40d }, { "amount", 1.7e308d }, { "amount", double.MaxValue },
        { "amount", double.NaN }, { "amount", -1234.5d },
        { "gain", 7d }, { "gain", 3.3e9d },
        { "rate", 0d }, { "rate", 45.6d }, { "rate", 7.28e51d },
        { "player rate", 98765.4d },
        { "buff", 0d }, { "buff", 5d }, { "buff", 90d }, { "buff", 3599d }, { "buff", 3600d }, { "buff", 5400d }, { "buff", 400000d },
        { "clock", -5d }, { "clock", 0d }, { "clock", 247d }, { "clock", 3723d }, { "clock", 36000d }, { "clock", 9e12d },
        { "wait", 0d }, { "wait", 59d }, { "wait", 60d }, { "wait", 130d }, { "wait", 3600d }, { "wait", 3725d },
        { "wait", 90000d }, { "wait", 86400d * 40 }, { "wait", AffordTime.Never },
        { "count", 0d }, { "count", 1234567d },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_written_into_a_label_reads_as_its_string_form(string kind, double figure)
    {
        var language = LanguageChoice.Current;
        var format = NumberDisplay.Format;
        try
        {
            // Two languages times two formats give four passes per figure, and the expected text
            // is worked out anew in each, under the same settings as the label.
            foreach (var inLanguage in new[] { GameLanguage.English, GameLanguage.Chinese })
            {
                foreach (var asFormat in new[] { NumberFormat.Units, NumberFormat.Scientific })
                {
                    LanguageChoice.Current = inLanguage;
                    NumberDisplay.Format = asFormat;
                    // A fresh label in each pass keeps the text of the pass before from hiding a
                    // write that did nothing.
                    var label = new GameObject("Label").AddComponent<Text>();
                    label.text = "a longer text than any figure, so a shorter one must not keep its tail";
                    var expected = Write(kind, figure, label);
                    Assert.Equal(expected, label.text);
                }
            }
        }
        finally
        {
            LanguageChoice.Current = language;
            NumberDisplay.Format = format;
        }
    }

    /// <summary>
    /// The rows use what the simple filler refuses: a number format, a padded width, escaped braces
    /// and an index out of range. The figures are 1 minute and 5 seconds, so "{0,3}" pads the 1 to
    /// three characters.
    /// </summary>
    [Theory]
    [InlineData("{0:00}m{1:00}s", "01m05s")]
    [InlineData("{0,3}m{1}s", "  1m5s")]
    [InlineData("{0}m{1}s{{!}}", "1m5s{!}")]
    [InlineData("{0}m{1}s{3}", "1m5s")]
    public void A_language_row_the_filler_refuses_reads_as_the_general_formatter_writes_it(string row, string expected)
    {
        var language = LanguageChoice.Current;
        // This is the live entry of the loaded language table, so a changed row would reach later
        // readers if it were not put back.
        var entry = ConfigManager.GetConfig<LanguageConfig>()!.languageDict[SignText.BuffMinutesKey];
        var shipped = entry.en;
        try
        {
            LanguageChoice.Current = GameLanguage.English;
            entry.en = row;
            var label = new GameObject("Label").AddComponent<Text>();

            LabelFigures.ShowBuffTime(label, 65);

            // A broken row ("{3}" of three figures) falls back to the English form.
            Assert.Equal(expected, label.text);
            // The string form reads the same altered row, so both ways have to agree on the
            // fallback as well as on the expected text.
            Assert.Equal(CountdownText.Buff(65), label.text);
        }
        finally
        {
            entry.en = shipped;
            LanguageChoice.Current = language;
        }
    }

    /// <summary>
    /// Both sides must get the same value and the same settings, or a difference would say nothing
    /// about the writing. A new kind needs its own case here, because an unlisted name is treated
    /// as a count.
    /// </summary>
    static string Write(string kind, double figure, Text label)
    {
        // NaN and infinity have no whole number and become 0. The cast cuts off fractions, and
        // only the time and count kinds use the result; amounts, gains and rates pass the double
        // itself, so figures too large for a long keep their value there.
        var whole = double.IsFinite(figure) ? (long)figure : 0;
        switch (kind)
        {
            case "amount":
                LabelFigures.ShowAmount(label, figure);
                return AmountLimit.Text(figure);
            case "gain":
                LabelFigures.ShowGain(label, figure);
                return "+" + AmountLimit.Text(figure);
            case "rate":
                LabelFigures.ShowPerSecond(label, figure);
                return SignText.PerSecond(AmountLimit.Text(figure));
            case "player rate":
                LabelFigures.ShowPerSecond(label, UIPlayer.PerSecondKey, figure);
                // The player's rate has its own language key and takes its number text from
                // BigNumber, not from AmountLimit as the other rate does.
                return UIText.Format(UIPlayer.PerSecondKey, new MathSelf.BigNumber(figure).ToValue());
            case "buff":
                LabelFigures.ShowBuffTime(label, whole);
                return CountdownText.Buff(whole);
            case "clock":
                LabelFigures.ShowClock(label, whole);
                return CountdownText.Clock(whole);
            case "wait":
                LabelFigures.ShowAffordWait(label, whole);
                return AffordTime.Text(whole);
            default:
                LabelFigures.ShowCount(label, whole);
                // The invariant culture keeps the expected digits independent of the machine's
                // regional settings.
                return whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

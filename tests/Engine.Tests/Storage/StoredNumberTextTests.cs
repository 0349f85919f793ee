/*
 * Checks the exact text that SetNumberText and SetText leave behind, and when that text is made.
 * The tests set a value, flush it and close the store, then open the file again, so that the final
 * read comes from disk and not from memory. The double test also looks at the row itself through
 * RawDatabase.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Numbers and text sources stored as strings: the file holds the same text row a string would
/// (kind 2, the text in svalue), so saves written before and after read alike, and the text is made
/// only when it is read or written.
/// </summary>
public sealed class StoredNumberTextTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Set in the constructor, because a field initializer can't read another instance field such
    /// as folder.
    /// </summary>
    readonly string path;

    public StoredNumberTextTests() => path = folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts how often its text is asked for, which shows when the store makes it. The list can
    /// still grow after the source was handed over.
    /// </summary>
    sealed class Series : IPreferenceText
    {
        public readonly List<int> points = [];
        public int asked;

        public string ToText()
        {
            asked++;
            return string.Join(";", points);
        }
    }

    /// <summary>
    /// The text keeps at most 15 significant digits: 123456789012345678 becomes
    /// 1.23456789012346E+17, so the last digits are lost. Negative zero loses its sign.
    /// </summary>
    public static TheoryData<double, string> Doubles => new()
    {
        { 0d, "0" },
        { -0d, "0" },
        { 1234.5d, "1234.5" },
        { 1e15, "1E+15" },
        { 1e-5, "1E-05" },
        { 123456789012345678d, "1.23456789012346E+17" },
        { double.MaxValue, "1.79769313486232E+308" },
        { -2.5d, "-2.5" },
    };

    [Theory]
    [MemberData(nameof(Doubles))]
    public void A_double_is_stored_as_the_text_a_string_row_holds(double value, string text)
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetNumberText("gold", value);
            // Read before the flush, so this text comes from the change still held in memory.
            Assert.Equal(text, store.GetString("gold", "missing"));
            store.Flush();
        }
        using (var raw = new RawDatabase(path))
        {
            Assert.Equal(2L, raw.Scalar("SELECT kind FROM kv WHERE key = 'gold'"));
            Assert.Equal(text, raw.Scalar("SELECT svalue FROM kv WHERE key = 'gold'"));
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(text, reopened.GetString("gold", "missing"));
    }

    /// <summary>
    /// The extremes have 19 digits, more than the 15 kept for a double, so a whole number must not
    /// be turned into a double on its way to text.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(638_700_000_000_000_000L, "638700000000000000")]
    public void A_whole_number_is_stored_as_its_decimal_digits(long value, string text)
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetNumberText("moment", value);
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(text, reopened.GetString("moment", "missing"));
    }

    [Fact]
    public void A_number_that_stands_where_the_same_text_was_read_is_the_same_text_to_every_reader()
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetString("gold", "1234.5");
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        // The key was loaded from the file as a string. The number has to replace that text for
        // readers, and the later SetString has to replace the number in turn.
        reopened.SetNumberText("gold", 1234.75d);
        Assert.Equal("1234.75", reopened.GetString("gold"));
        reopened.SetString("gold", "plain");
        Assert.Equal("plain", reopened.GetString("gold"));
        Assert.Equal(0, reopened.GetInt("gold", 0));
    }

    [Fact]
    public void A_text_source_is_asked_only_when_read_or_written_and_every_set_is_written()
    {
        var series = new Series();
        using (var store = SqlitePreferenceStore.Open(path))
        {
            // Three sets before one flush cost a single ToText call, made at the flush with the
            // points 1, 2 and 3.
            for (var i = 1; i <= 3; i++)
            {
                series.points.Add(i);
                store.SetText("rates", series);
            }
            Assert.Equal(0, series.asked);
            store.Flush();
            Assert.Equal(1, series.asked);
            series.points.Add(4);
            // The source is the same object as before, so only this set tells the store that its
            // text changed. The flush that follows asks again; the one after it has nothing to
            // write and doesn't.
            store.SetText("rates", series);
            store.Flush();
            Assert.Equal(2, series.asked);
            store.Flush();
            Assert.Equal(2, series.asked);
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal("1;2;3;4", reopened.GetString("rates"));
    }
}

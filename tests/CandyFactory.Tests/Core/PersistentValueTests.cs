/*
 * Checks how the saved values read, change and store themselves through PlayerPrefs. The
 * constructor plugs a RecordingStore into PlayerPrefs; a test then creates values by key, changes
 * them with SetValue and calls EndFrame, whose LocalSave update writes the changed ones. An entry
 * meant to be read has to be in PlayerPrefs before its value is created, since the constructor
 * does the reading. The assertions compare Data, the stored entry, the write counts and the errors
 * caught by LogCapture.
 */
using System.Globalization;
using Engine.Storage;

namespace CandyFactory.Tests.Core;

public sealed class PersistentValueTests : CoreState
{
    /// <summary>
    /// Has to be public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Progress
    {
        Start = 0,
        Task = 1,
        Done = 2,
        Last = 3,
    }

    readonly RecordingStore store = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with an empty store and
    /// no counted writes.
    /// </summary>
    public PersistentValueTests() => PlayerPrefs.Use(store);

    /// <summary>
    /// SetValue only marks a value as changed; the write happens in this update, so tests call it
    /// before they look at the stored entry.
    /// </summary>
    static void EndFrame() => LocalSave.Instance.OnUpdate();

    [Fact]
    public void ValuesWithoutAStoredEntryHoldTheirDefaultAndWriteNothing()
    {
        var flag = new SaveBoolData("flag", true);
        var level = new SaveIntData("level", 1);
        var moment = new SaveLongData("moment", -5);
        var ratio = new SaveFloatData("ratio", 0.5f);
        var gold = new SaveDoubleData("gold", 12.5);
        var name = new SaveString("name", "candy");
        var progress = new SaveEnumData<Progress>("progress", Progress.Task);

        EndFrame();

        Assert.True(flag.Data);
        Assert.Equal(1, level.Data);
        Assert.Equal(-5, moment.Data);
        Assert.Equal(0.5f, ratio.Data);
        Assert.Equal(12.5, gold.Data);
        Assert.Equal("candy", name.Data);
        Assert.Equal(Progress.Task, progress.Data);
        Assert.Empty(store.Writes);
        // Each constructor registers its value with LocalSave, so the seven values made above are
        // the whole list.
        Assert.Equal(7, LocalSave.Instance.Values.Count);
    }

    [Fact]
    public void TwoChangesInAFrameEmitTwiceAndWriteTheLastOnce()
    {
        var events = new List<(string Key, double New, double Old)>();
        EventManager.Instance.RegisterEvent<string, double, double>(EventEnum.GoldChange, (k, n, o) => events.Add((k, n, o)));
        var gold = new SaveDoubleData("gold", 0, EventEnum.GoldChange);

        gold.SetValue(100);
        gold.SetValue(250);
        Assert.False(PlayerPrefs.HasKey("gold"));
        EndFrame();
        // The second update shows that the first one cleared the dirty mark; a mark left standing
        // would make the write count 2.
        EndFrame();

        // The arguments are key, new, old. The second event reports 100 as the old value although
        // 100 never reached the store, so events follow the value in memory.
        Assert.Equal([("gold", 100d, 0d), ("gold", 250d, 100d)], events);
        Assert.Equal("250", PlayerPrefs.GetString("gold"));
        Assert.Equal(1, store.WritesOf("gold"));
        Assert.False(gold.IsNeedSave);
    }

    [Fact]
    public void SettingTheCurrentValueEmitsNothingAndStaysClean()
    {
        var events = 0;
        EventManager.Instance.RegisterEvent<string, int, int>(EventEnum.DiamondChange, (_, _, _) => events++);
        var diamonds = new SaveIntData("diamond", 3, EventEnum.DiamondChange);
        var name = new SaveString("name", "a");

        diamonds.SetValue(3);
        // Builds a separate string object with the same content, so a comparison by reference
        // would wrongly see a change here.
        name.SetValue(new string('a', 1));
        EndFrame();

        Assert.Equal(0, events);
        Assert.False(diamonds.IsNeedSave);
        Assert.Empty(store.Writes);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void BoolReadsTrueExactlyWhenTheStoredIntegerIsOne(int stored, bool defaultValue, bool expected)
    {
        // The default in each row is the opposite of the expected result, so falling back to it
        // instead of reading the entry would fail the test.
        PlayerPrefs.SetInt("sound", stored);

        Assert.Equal(expected, new SaveBoolData("sound", defaultValue).Data);
    }

    [Fact]
    public void BoolIsStoredAsOneOrZero()
    {
        var sound = new SaveBoolData("sound", true);
        sound.SetValue(false);
        EndFrame();
        // The fallback 9 is neither of the stored forms, so a missing entry cannot pass for a
        // stored 0.
        Assert.Equal(0, PlayerPrefs.GetInt("sound", 9));

        sound.SetValue(true);
        EndFrame();
        Assert.Equal(1, PlayerPrefs.GetInt("sound", 9));
    }

    [Theory]
    [InlineData(0d, "0")]
    [InlineData(1234.5, "1234.5")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1e14, "100000000000000")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(123456789012345678d, "1.23456789012346E+17")]
    [InlineData(-12345.678, "-12345.678")]
    [InlineData(double.MaxValue, "1.79769313486232E+308")]
    public void DoublesAreStoredInGeneralFormatWithFifteenDigits(double value, string text)
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting with the current culture would give
        // "1234,5" for 1234.5. The finally block puts the culture back for whatever runs next on
        // this thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // The default 1 differs from the value in each row, so SetValue sees a change and the
            // update writes it, even for 0.
            new SaveDoubleData("gold", 1).SetValue(value);
            EndFrame();

            Assert.Equal(text, PlayerPrefs.GetString("gold"));
            Assert.Equal(text, DoubleText.ToText(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void NegativeZeroIsWrittenAsZero()
    {
        // The standard double formatting keeps the sign and gives "-0", so the formatter has to
        // drop it.
        Assert.Equal("0", DoubleText.ToText(-0d));
    }

    [Theory]
    [InlineData(123456789012345678d, 123456789012346000d)]
    [InlineData(1234.5, 1234.5)]
    [InlineData(double.MaxValue, double.MaxValue)]
    [InlineData(-double.MaxValue, -double.MaxValue)]
    public void DoublesReadBackRoundedToFifteenDigits(double value, double readBack)
    {
        new SaveDoubleData("gold", 0).SetValue(value);
        EndFrame();

        // A second value on the same key reads the stored text. For double.MaxValue that text,
        // 1.79769313486232E+308, is rounded up past the largest double and would parse as
        // infinity, so reading has to bring it back to the maximum.
        Assert.Equal(readBack, new SaveDoubleData("gold", 0).Data);
    }

    [Fact]
    public void MissingDoubleGivesTheDefaultRoundedLikeAStoredOne()
    {
        // Nothing is stored here, yet the default goes through the same fifteen-digit rounding, so
        // a value is the same before its first save and after a reload.
        Assert.Equal(123456789012346000d, new SaveDoubleData("gold", 123456789012345678d).Data);
    }

    [Fact]
    public void LongIsStoredAsDecimalText()
    {
        var moment = new SaveLongData("moment", 0);
        moment.SetValue(-638000000000000000);
        EndFrame();

        Assert.Equal("-638000000000000000", PlayerPrefs.GetString("moment"));
        Assert.Equal(-638000000000000000, new SaveLongData("moment", 0).Data);
    }

    /// <summary>
    /// The default 42 tells a real fallback from a failed parse that leaves 0. The twenty-digit row
    /// exceeds the long range, and "1,5" must not turn into 15 by taking the comma as a group
    /// separator.
    /// </summary>
    public static TheoryData<Func<string, BaseSaveData>, string> UnreadableTexts => new()
    {
        { key => new SaveLongData(key, 42), "abc" },
        { key => new SaveLongData(key, 42), "1.5" },
        { key => new SaveLongData(key, 42), "" },
        { key => new SaveLongData(key, 42), "99999999999999999999" },
        { key => new SaveDoubleData(key, 42), "1,5" },
        { key => new SaveDoubleData(key, 42), "twelve" },
        { key => new SaveDoubleData(key, 42), "" },
    };

    // Values with a range, as the wallet and the stored moments make them, and a stored entry they refuse.
    public static TheoryData<Func<string, BaseSaveData>, Action<string>, string> RefusedEntries => new()
    {
        { Gold, key => PlayerPrefs.SetString(key, "NaN"), "NaN" },
        { Gold, key => PlayerPrefs.SetString(key, "-250"), "-250" },
        { Gold, key => PlayerPrefs.SetString(key, "Infinity"), "Infinity" },
        { Gold, key => PlayerPrefs.SetString(key, "-Infinity"), "-Infinity" },
        { Gold, key => PlayerPrefs.SetString(key, "twelve"), "twelve" },
        { key => new SaveIntData(key, 0, EventEnum.DiamondChange, 0, int.MaxValue), key => PlayerPrefs.SetInt(key, -3), "-3" },
        { key => SaveLongData.Moment(key, 0), key => PlayerPrefs.SetString(key, "-9223372036854775808"), "-9223372036854775808" },
        { key => SaveLongData.Moment(key, 0), key => PlayerPrefs.SetString(key, "3155378976000000000"), "3155378976000000000" },
    };

    /// <summary>
    /// With bounds of 0 and double.MaxValue both infinities fall outside. NaN compares false with
    /// any bound, so a check for "below the minimum or above the maximum" alone would let it
    /// through.
    /// </summary>
    static BaseSaveData Gold(string key) => new SaveDoubleData(key, 0, EventEnum.GoldChange, 0, double.MaxValue);

    [Theory]
    [MemberData(nameof(RefusedEntries))]
    public void AStoredEntryOutsideTheValuesRangeIsRefusedLoggedAndKeptAside(Func<string, BaseSaveData> create, Action<string> store, string text)
    {
        // Has to exist before the value is created, because the refusal is logged while the
        // constructor reads the entry.
        using var log = new LogCapture();
        store("earned");

        var value = create("earned");

        var error = Assert.Single(log.Errors);
        Assert.Contains("earned", error);
        Assert.Contains(text, error);
        Assert.Contains("earned.unreadable", error);
        Assert.Equal(text, PlayerPrefs.GetString("earned.unreadable"));
        // Data and SetValue have a different type in each class, hence the switch. Each case
        // expects the default 0, then changes the value so that the next update replaces the main
        // entry.
        switch (value)
        {
            case SaveDoubleData number:
                Assert.Equal(0d, number.Data);
                number.SetValue(100);
                break;
            case SaveIntData number:
                Assert.Equal(0, number.Data);
                number.SetValue(100);
                break;
            case SaveLongData number:
                Assert.Equal(0L, number.Data);
                number.SetValue(100);
                break;
        }
        EndFrame();
        // The new 100 goes to the main key only; the copy kept aside still holds the refused text.
        Assert.Equal(text, PlayerPrefs.GetString("earned.unreadable"));
    }

    [Theory]
    [InlineData(0d)]
    [InlineData(1234.5)]
    [InlineData(1e300)]
    public void AStoredEntryWithinTheRangeIsReadAsIs(double gold)
    {
        using var log = new LogCapture();
        PlayerPrefs.SetString("gold", DoubleText.ToText(gold));
        // The row with 0 lies exactly on the lower bound, so the bound itself belongs to the
        // range.
        Assert.Equal(gold, ((SaveDoubleData)Gold("gold")).Data);
        Assert.Empty(log.Errors);
        Assert.False(PlayerPrefs.HasKey("gold.unreadable"));
    }

    [Fact]
    public void ASecondRefusedTextDoesNotOverwriteTheFirstOneKeptAside()
    {
        using var log = new LogCapture();
        PlayerPrefs.SetString("gold", "NaN");
        Gold("gold");
        PlayerPrefs.SetString("gold", "-1");
        Gold("gold");
        // This text already sits under "gold.unreadable", so no third copy is made. Only the
        // differing "-1" got a new key, with the suffix -2.
        PlayerPrefs.SetString("gold", "NaN");
        Gold("gold");

        Assert.Equal("NaN", PlayerPrefs.GetString("gold.unreadable"));
        Assert.Equal("-1", PlayerPrefs.GetString("gold.unreadable-2"));
        Assert.False(PlayerPrefs.HasKey("gold.unreadable-3"));
    }

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void UnreadableStoredTextGivesTheDefaultAndStaysStoredUntilChanged(Func<string, BaseSaveData> create, string text)
    {
        using var log = new LogCapture();
        PlayerPrefs.SetString("earned", text);

        var value = create("earned");
        // The value holds its default but is not dirty, so this update must leave the unreadable
        // text in place.
        EndFrame();

        var error = Assert.Single(log.Errors);
        Assert.Contains("earned", error);
        // The quotes matter for the row with empty text: any message contains an empty string, but
        // not an empty pair of quotes.
        Assert.Contains("\"" + text + "\"", error);
        Assert.Equal(text, PlayerPrefs.GetString("earned"));
        switch (value)
        {
            case SaveLongData number:
                Assert.Equal(42, number.Data);
                number.SetValue(7);
                break;
            case SaveDoubleData number:
                Assert.Equal(42, number.Data);
                number.SetValue(7);
                break;
        }
        EndFrame();
        Assert.Equal("7", PlayerPrefs.GetString("earned"));
        Assert.True(PlayerPrefs.HasKey("earned.unreadable"));
        // The fallback "missing" tells a kept empty text from an absent entry.
        Assert.Equal(text, PlayerPrefs.GetString("earned.unreadable", "missing"));
    }

    [Theory]
    [InlineData("Done", Progress.Done, false)]
    [InlineData("Gone", Progress.Task, true)]
    [InlineData("done", Progress.Task, true)]
    [InlineData("3", Progress.Task, true)]
    [InlineData(" Done", Progress.Task, true)]
    [InlineData("Start, Task", Progress.Task, true)]
    public void EnumReadsExactMemberNamesOnly(string stored, Progress expected, bool reportsError)
    {
        using var log = new LogCapture();
        PlayerPrefs.SetString("guide", stored);

        // Enum.TryParse would accept "3" as Last, trim " Done" and combine "Start, Task" into
        // Task, so reading has to compare exact names. In that last row the combined value equals
        // the default, and only the logged error tells them apart.
        var progress = new SaveEnumData<Progress>("guide", Progress.Task);
        EndFrame();

        Assert.Equal(expected, progress.Data);
        Assert.Equal(stored, PlayerPrefs.GetString("guide"));
        if (reportsError)
            Assert.EndsWith("]:枚举转换发送错误 stringValue:" + stored, Assert.Single(log.Errors));
        else
            Assert.Empty(log.Errors);
    }

    [Fact]
    public void EnumIsStoredAsItsMemberName()
    {
        new SaveEnumData<Progress>("guide", Progress.Start).SetValue(Progress.Last);
        EndFrame();

        Assert.Equal("Last", PlayerPrefs.GetString("guide"));
    }

    [Fact]
    public void ResetAllDataPutsEveryValueBackToItsDefault()
    {
        var level = new SaveIntData("level", 1);
        var gold = new SaveDoubleData("gold", 10);
        level.SetValue(5);
        gold.SetValue(500);
        EndFrame();
        // Leaves gold with an unsaved change when the reset runs, while level is clean.
        gold.SetValue(900);

        LocalSave.Instance.ResetAllData();

        Assert.Equal(1, level.Data);
        Assert.Equal(10, gold.Data);
        Assert.False(PlayerPrefs.HasKey("level"));
        EndFrame();
        Assert.False(PlayerPrefs.HasKey("level"));
        // gold was dirty at the reset and stays so, hence the update writes its default 10. level
        // was clean, so its key stays absent.
        Assert.Equal("10", PlayerPrefs.GetString("gold"));
    }

    [Fact]
    public void DeleteAllRereadsTheStoreAndKeepsTheDirtyMark()
    {
        var level = new SaveIntData("level", 1);
        level.SetValue(4);
        // Changes the entry behind the value's back, so the 9 read below can only come from the
        // store and not from the unsaved 4 or the default 1.
        PlayerPrefs.SetInt("level", 9);

        level.DeleteAll();

        Assert.Equal(9, level.Data);
        Assert.True(level.IsNeedSave);
    }

    [Fact]
    public void TwoValuesOnOneKeyAreIndependentAndTheLaterWriteWins()
    {
        PlayerPrefs.SetInt("shared", 5);
        var first = new SaveIntData("shared", 0);
        var second = new SaveIntData("shared", 0);
        Assert.Equal(5, first.Data);
        Assert.Equal(5, second.Data);

        // second is changed before first, yet its 2 ends up stored: the value created later is
        // written later, whatever the order of the SetValue calls.
        second.SetValue(2);
        first.SetValue(1);
        EndFrame();

        Assert.Equal(1, first.Data);
        Assert.Equal(2, second.Data);
        Assert.Equal(2, PlayerPrefs.GetInt("shared"));
    }
}

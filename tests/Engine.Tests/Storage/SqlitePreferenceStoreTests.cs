/*
 * Checks that preferences survive in the SQLite file exactly as set, and when the store writes
 * them. Most tests change values in one store, flush or close it, then open a second store on the
 * same path, so the answer comes from the file and not from memory. Others look at the file
 * through a RawDatabase, which can see single columns, notice commits, or hold a write lock to
 * make flushes fail. Changes wait in the store until a flush or its disposal, and a failed flush
 * leaves them waiting.
 */
using Engine.Storage;
using Engine.Tests.Runtime;

namespace Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    /// <summary>
    /// Names the file without creating it, so the first open in a test starts from nothing.
    /// </summary>
    public SqlitePreferenceStoreTests() => path = folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Includes values that a trip through text or plain equality could blur: negative zero, the
    /// smallest and largest floats, the infinities and NaN.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1f / 3f, 0.1f, -123456.78f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_comes_back_bit_for_bit_after_a_reopen(float value)
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetFloat("speed", value);
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        // Compares bits because 0 and -0 are equal as numbers. The fallback of 42 makes a lost
        // value stand out.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("speed", 42f)));
    }

    [Fact]
    public void Ints_and_strings_come_back_after_a_reopen()
    {
        // An empty text must not turn into a missing one, and text that looks like a number must
        // come back letter for letter.
        var texts = new[] { "", "1.23456789012346E+17", "金币 and 'quotes'\nand a new line", new string('x', 10_000) };
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("zero", 0);
            for (var i = 0; i < texts.Length; i++)
                store.SetString("text" + i, texts[i]);
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Null(reopened.RecoveryMessage);
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        // A stored zero is a value in its own right, not the same as an absent key.
        Assert.True(reopened.HasKey("zero"));
        for (var i = 0; i < texts.Length; i++)
            Assert.Equal(texts[i], reopened.GetString("text" + i, "missing"));
        Assert.Equal(3 + texts.Length, reopened.Count);
    }

    /// <summary>
    /// With the flush, the new kind must replace a row already in the file; without it, two waiting
    /// changes to one key must end as the later one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_set_again_as_another_kind_keeps_only_the_last_kind(bool flushBetween)
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("gold", 100);
            if (flushBetween)
                store.Flush();
            store.SetString("gold", "250");
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal("250", reopened.GetString("gold"));
        // The text "250" is not converted for a caller who asks for an integer; the fallback comes
        // back instead.
        Assert.Equal(-1, reopened.GetInt("gold", -1));
        using var raw = new RawDatabase(path);
        // The column of the old kind must be emptied, or the row would hold two values for one
        // key.
        Assert.Equal(DBNull.Value, raw.Scalar("SELECT ivalue FROM kv WHERE key = 'gold'"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_reopen()
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            // Puts b into the file first, so the deletion has to remove a stored row and not just
            // a waiting change.
            store.Flush();
            store.DeleteKey("b");
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.True(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.True(reopened.HasKey("c"));
    }

    [Fact]
    public void Delete_all_clears_the_file_and_keys_set_after_it_in_the_same_frame_survive()
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            for (var i = 0; i < 50; i++)
                store.SetInt("old" + i, i);
            store.Flush();
            // No flush between clearing and setting: the clearing must reach the file before the
            // new key, or "fresh" would be lost with the old ones.
            store.DeleteAll();
            store.SetString("fresh", "start");
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(1, reopened.Count);
        Assert.Equal("start", reopened.GetString("fresh"));
    }

    [Fact]
    public void Closing_writes_what_was_not_flushed_yet()
    {
        using (var store = SqlitePreferenceStore.Open(path))
        {
            store.SetInt("level", 7);
            store.DeleteAll();
            // The same key is set, cleared and set again without a flush, and closing must store
            // the last value, 8.
            store.SetInt("level", 8);
        }
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(8, reopened.GetInt("level"));
    }

    [Fact]
    public void A_flush_writes_only_the_keys_changed_since_the_last_one()
    {
        using var store = SqlitePreferenceStore.Open(path);
        store.SetString("a", "1");
        store.SetString("b", "1");
        store.Flush();
        using var raw = new RawDatabase(path);
        // Behind the store's back: a rewrite of b would undo this.
        raw.Execute("UPDATE kv SET svalue = 'untouched' WHERE key = 'b'");

        // One real change makes the flush write something, so b staying untouched shows that it
        // was skipped, not that nothing ran.
        store.SetString("a", "2");
        store.SetString("b", "1");   // the value it already holds: not a change
        store.Flush();

        Assert.Equal("2", raw.Scalar("SELECT svalue FROM kv WHERE key = 'a'"));
        Assert.Equal("untouched", raw.Scalar("SELECT svalue FROM kv WHERE key = 'b'"));
    }

    [Fact]
    public void A_flush_with_nothing_changed_commits_nothing()
    {
        using var store = SqlitePreferenceStore.Open(path);
        store.SetInt("a", 1);
        store.Flush();
        using var raw = new RawDatabase(path);
        // The counter moves when another connection commits, so both readings must come from this
        // same connection.
        var before = raw.DataVersion;

        store.Flush();
        // Setting the value already held does not count as a change, so this flush has nothing to
        // commit either.
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(before, raw.DataVersion);

        // Shows that the counter does react to a real commit; without this the equality above
        // would prove little.
        store.SetInt("a", 2);
        store.Flush();
        Assert.NotEqual(before, raw.DataVersion);
    }

    [Fact]
    public void A_flush_that_fails_keeps_its_changes_for_the_next_one_and_says_so_once()
    {
        using var log = new EngineLogCapture();
        using var store = SqlitePreferenceStore.Open(path);
        store.SetInt("gold", 1);
        store.Flush();
        using (var other = new RawDatabase(path))
        {
            other.Execute("BEGIN IMMEDIATE");   // another writer holds the file
            store.SetInt("gold", 2);
            store.Flush();
            // Fails for the same reason as the one before, and must not log a second error.
            store.Flush();
            other.Execute("ROLLBACK");
        }
        Assert.Single(log.Errors);
        Assert.Contains(path, log.Errors[0]);

        // Nothing was set again, so the 2 that reaches the file is the change kept from the failed
        // flushes.
        store.Flush();
        Assert.Contains(log.Warnings, w => w.Contains("works again", StringComparison.Ordinal));
        using var raw = new RawDatabase(path);
        Assert.Equal(2L, raw.Scalar("SELECT ivalue FROM kv WHERE key = 'gold'"));
    }

    [Fact]
    public void A_save_locked_by_another_program_at_start_is_played_and_written_once_the_lock_is_gone()
    {
        using (var first = SqlitePreferenceStore.Open(path))
            first.SetInt("level", 4);
        using var log = new EngineLogCapture();
        var notices = new List<string>();
        // Not a using declaration, because this connection has to be closed in the middle of the
        // test.
        var other = new RawDatabase(path);
        other.Execute("BEGIN IMMEDIATE");   // another writer holds the file while the game starts

        using var store = SqlitePreferenceStore.Open(path);
        // Attached after opening, so trouble found at the start is told through RecoveryMessage
        // and this list gets later news.
        store.SavingNotice += notices.Add;
        // A held write lock does not stop reading, so the saved level is available and the store
        // still counts as persistent.
        Assert.Equal(4, store.GetInt("level"));
        Assert.True(store.IsPersistent);
        Assert.True(store.IsWriteFailing);
        Assert.Contains("locked by another program", store.RecoveryMessage);
        store.SetInt("level", 5);
        store.Flush();
        store.Flush();
        // The lock holder still sees 4, so neither flush got through.
        Assert.Equal(4L, other.Scalar("SELECT ivalue FROM kv WHERE key = 'level'"));

        other.Execute("ROLLBACK");
        other.Dispose();
        // The waiting 5 is written now without being set again.
        store.Flush();

        using var raw = new RawDatabase(path);
        Assert.Equal(5L, raw.Scalar("SELECT ivalue FROM kv WHERE key = 'level'"));
        Assert.False(store.IsWriteFailing);
        // The whole list is compared: the failing flushes raised no notice, and the recovery
        // raised one.
        Assert.Equal(["Saving works again: your progress is saved."], notices);
        // The locked start and both failed flushes share a single error entry.
        Assert.Single(log.Errors);
    }
}

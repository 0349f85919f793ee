/*
 * Checks the parts that judge a monkey run: MonkeyWatch, which counts money faults and logged
 * errors, MonkeyReport, which turns a run into a verdict, and MonkeySaveCheck, which returns a
 * problem text or null for a save file. The log's sinks are shared by the whole process, so the
 * test that replaces them puts them back. The save test works in a temporary folder of its own and
 * deletes it afterwards.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace CandyFactory.Tests.Monkey;

/// <summary>What fails a monkey run: an error line, money out of bounds, a save that is not whole.</summary>
public sealed class MonkeyWatchTests
{
    /// <summary>
    /// NaN fails every comparison, so a plain test for below zero would let it through. Very large
    /// finite amounts are still valid money.
    /// </summary>
    [Theory]
    [InlineData(-0.5d, true)]
    [InlineData(double.NaN, true)]
    [InlineData(double.PositiveInfinity, true)]
    [InlineData(double.NegativeInfinity, true)]
    [InlineData(0d, false)]
    [InlineData(1e300d, false)]
    [InlineData(double.MaxValue, false)]
    public void Money_below_zero_nan_or_infinite_is_a_fault(double amount, bool fault)
    {
        using var watch = new MonkeyWatch();

        watch.Check("gold", amount);
        // A sound amount after a bad one must neither add to the count nor clear it.
        watch.Check("gold", 12d);

        Assert.Equal(fault ? 1 : 0, watch.moneyFaults);
        // firstMoneyFault stays null when nothing was wrong, and the fallback turns that into
        // false.
        Assert.Equal(fault, watch.firstMoneyFault?.StartsWith("gold was ", StringComparison.Ordinal) ?? false);
    }

    [Fact]
    public void Errors_are_counted_from_the_log_while_the_watch_is_on_and_warnings_are_not()
    {
        // Copied to an array because the reset empties the live collection; the finally block adds
        // these sinks back.
        var sinks = EngineLog.Sinks.ToArray();
        EngineLog.ResetSinks();
        try
        {
            var watch = new MonkeyWatch();
            EngineLog.Warning("a warning");
            EngineLog.Error("first failure");
            EngineLog.Error("second failure");
            // Disposing ends the counting, so the error logged next must not raise the total above
            // two.
            watch.Dispose();
            EngineLog.Error("after the run");

            Assert.Equal(2, watch.errors);
            Assert.Equal("first failure", watch.firstError);
        }
        finally
        {
            EngineLog.ResetSinks();
            foreach (var sink in sinks)
                EngineLog.AddSink(sink);
        }
    }

    [Fact]
    public void A_run_that_never_reached_the_factory_fails_even_without_a_fault()
    {
        // This run is never driven, so it has no errors or money faults and can fail only for not
        // reaching the factory.
        using var run = new MonkeyRun(1d, 1);
        var output = new StringWriter();
        var report = new MonkeyReport(run, null);

        report.WriteTo(output);

        Assert.False(report.Passed);
        Assert.Contains("the factory never came on screen", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_closed_save_passes_the_check_and_a_garbage_or_missing_file_does_not_and_stays_untouched()
    {
        var folder = Directory.CreateTempSubdirectory("candyfactory-monkey-save-").FullName;
        try
        {
            var path = Path.Combine(folder, "prefs.db");
            // The inner block closes the store before the check, which is meant for a save no
            // longer in use.
            using (var store = SqlitePreferenceStore.Open(path))
            {
                store.SetString("Player_Gold_World_1", "125.5");
                store.Flush();
            }
            Assert.Null(MonkeySaveCheck.Problem(path));

            var garbage = Path.Combine(folder, "garbage.db");
            // One byte repeated is not a valid SQLite file.
            File.WriteAllBytes(garbage, [.. Enumerable.Repeat((byte)0x5A, 8192)]);
            Assert.NotNull(MonkeySaveCheck.Problem(garbage));
            Assert.Equal(8192, new FileInfo(garbage).Length);
            // SQLite can leave companion files named prefs.db-something, so those are filtered
            // out. A companion of garbage.db or any other new file would still fail the test.
            Assert.Equal(["garbage.db", "prefs.db"], Directory.GetFiles(folder).Select(Path.GetFileName).Order().Where(n => !n!.StartsWith("prefs.db-", StringComparison.Ordinal)));
            Assert.Contains("there is no save", MonkeySaveCheck.Problem(Path.Combine(folder, "none.db")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

using System.Globalization;

/// <summary>What a monkey run did and found, printed at its end; it fails on any fault.</summary>
public sealed class MonkeyReport(MonkeyRun run, string? saveProblem)
{
    /// <summary>Whether the run played the factory and found nothing wrong.</summary>
    public bool Passed => run.Watch.samples > 0 && run.Watch.errors == 0 && run.Watch.moneyFaults == 0 && saveProblem == null;

    /// <summary>Writes the actions done and every check's verdict.</summary>
    public void WriteTo(TextWriter output)
    {
        var watch = run.Watch;
        output.WriteLine("monkey seed " + run.Seed + ", " + run.Elapsed.ToString("0.0", CultureInfo.InvariantCulture) + " s played");
        output.WriteLine("monkey " + run.Driver.Tally);
        output.WriteLine("monkey log errors: " + watch.errors + (watch.firstError != null ? " (first: " + watch.firstError + ")" : ""));
        output.WriteLine("monkey money checked in " + watch.samples + " frames" + (watch.samples == 0 ? " (the factory never came on screen)" : "")
            + ", faults: " + watch.moneyFaults + (watch.firstMoneyFault != null ? " (first: " + watch.firstMoneyFault + ")" : ""));
        output.WriteLine("monkey save: " + (saveProblem ?? "whole"));
        output.WriteLine(Passed ? "monkey passed" : "monkey FAILED");
    }
}

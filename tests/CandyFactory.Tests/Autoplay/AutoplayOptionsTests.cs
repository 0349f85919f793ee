/*
 * Checks the command line in two ways. The flag tests call LaunchOptions.Parse in process and look
 * at the options or at the error text. The damaged-save test writes a bad prefs.db into a
 * temporary folder, then has Check start the desktop program on it and judges the exit code and
 * the printed text. That last path needs the Release build of the desktop program to exist
 * beforehand.
 */
using System.Diagnostics;
using CandyFactory.Desktop;
using CandyFactory.Tests.Architecture;

namespace CandyFactory.Tests.Autoplay;

/// <summary>The autoplay and save-check flags: their values are checked like the other flags', and a damaged save is reported, not passed.</summary>
public sealed class AutoplayOptionsTests
{
    [Fact]
    public void Autoplay_takes_minutes_and_leaves_the_adverts_to_be_chosen()
    {
        var options = LaunchOptions.Parse(["--autoplay", "2.5", "--data-dir", "save"], out var error);

        Assert.Null(error);
        Assert.Equal(2.5, options!.AutoplayMinutes);
        // AdsGiven records whether the flag was present, not which value it had: even "none"
        // counts as given, as the next line shows.
        Assert.False(options.AdsGiven);
        Assert.True(LaunchOptions.Parse(["--autoplay", "1", "--ads", "none"], out _)!.AdsGiven);
    }

    /// <summary>
    /// The second value is the flag the message must name, which is not always the first one typed:
    /// when two flags clash it is the one that may not join --autoplay, and for --check-save it is
    /// --data-dir. "NaN" and "1e9" read as numbers, so refusing them takes a check of the value
    /// besides the parsing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "0" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "-3" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "ten" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "NaN" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "1e9" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "--headless" }, "--autoplay")]
    [InlineData(new[] { "--autoplay", "5", "--simulate", "1" }, "--simulate")]
    [InlineData(new[] { "--autoplay", "5", "--debug-factory", "2" }, "--debug-factory")]
    [InlineData(new[] { "--check-save" }, "--data-dir")]
    [InlineData(new[] { "--check-save", "--data-dir", "save", "--headless" }, "--data-dir")]
    public void A_wrong_autoplay_or_check_command_line_is_refused_with_a_message(string[] args, string named)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public async System.Threading.Tasks.Task A_damaged_save_fails_the_check(string damage)
    {
        // A fresh folder for each case, so the two kinds of damage never meet and no real save is
        // touched.
        var folder = Directory.CreateTempSubdirectory("candyfactory-check-").FullName;
        try
        {
            var store = Path.Combine(folder, "prefs.db");
            if (damage == "garbage")
                await File.WriteAllBytesAsync(store, System.Text.Encoding.ASCII.GetBytes(new string('x', 8192)));
            else
            {
                // A real SQLite header followed by nothing: the pages it promises are missing.
                var header = new byte[100];
                // The text with its closing zero is 16 bytes and fills indexes 0 to 15, so the
                // fields set next start right behind it.
                System.Text.Encoding.ASCII.GetBytes("SQLite format 3\0").CopyTo(header, 0);
                header[16] = 0x10;
                header[18] = header[19] = 1;
                header[27] = 5;
                header[31] = 9;
                await File.WriteAllBytesAsync(store, header);
            }
            var (code, output) = await Check(folder);
            // The exact code matters: a program that failed to start or crashed would most likely
            // end with another non-zero code, and a looser check would take that for a detected
            // save.
            Assert.Equal(8, code);
            Assert.DoesNotContain("integrity ok", output, StringComparison.Ordinal);
        }
        finally
        {
            // Runs after a failed assertion too. Check has waited for the program to end by then,
            // so it no longer holds the store open.
            Directory.Delete(folder, true);
        }
    }

    static async System.Threading.Tasks.Task<(int Code, string Output)> Check(string folder)
    {
        var game = Path.Combine(RepositoryFiles.Root, "src", "CandyFactory.Desktop", "bin", "Release", "net10.0", "CandyFactory.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [game, "--check-save", "--data-dir", folder]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Standard error is read while standard output is awaited. Reading them one after the
        // other could hang: the child blocks once the unread pipe is full, and the other stream
        // then never ends.
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, output + await errors);
    }
}

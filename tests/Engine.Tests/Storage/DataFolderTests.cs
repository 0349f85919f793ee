/*
 * Checks how the data folder is chosen: an explicit folder first, then XDG_DATA_HOME, then
 * .local/share below HOME. The tests point both environment variables into a temp folder, so they
 * must be set before DataFolder.Resolve is called and put back afterwards.
 */
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Field initializers run before the test body, so these hold the values from before any
    /// change.
    /// </summary>
    readonly string? xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    readonly string? home = Environment.GetEnvironmentVariable("HOME");

    public void Dispose()
    {
        // Environment variables belong to the whole process, so other tests would see the changed
        // ones. A null value removes the variable again.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
        Environment.SetEnvironmentVariable("HOME", home);
        folder.Dispose();
    }

    // The folder names are relative to the temp folder; "~" stands for the fake home below it.
    [Theory]
    [InlineData("given", "xdg", "given")]
    [InlineData(null, "xdg", "xdg/CandyFactory")]
    [InlineData(null, "", "~/.local/share/CandyFactory")]
    [InlineData(null, null, "~/.local/share/CandyFactory")]
    [InlineData("", "xdg", "xdg/CandyFactory")]
    public void The_data_folder_is_chosen_in_order_and_created(string? dataDir, string? xdg, string expected)
    {
        Environment.SetEnvironmentVariable("HOME", folder.File("home"));
        // Names become absolute paths below the temp folder, because a relative XDG_DATA_HOME is
        // ignored; null and the empty string go through unchanged.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg switch { null => null, "" => "", _ => folder.File(xdg) });

        // Null and the empty string are passed on as they are, since both must fall through to the
        // next choice.
        var resolved = DataFolder.Resolve(dataDir == null || dataDir.Length == 0 ? dataDir : folder.File(dataDir));

        var want = Path.Combine(folder.Path, expected.Replace("~", "home", StringComparison.Ordinal));
        Assert.Equal(want, resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored()
    {
        Environment.SetEnvironmentVariable("HOME", folder.File("home"));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
        using var log = new EngineLogCapture();
        Assert.Equal(Path.Combine(folder.Path, "home", ".local", "share", "CandyFactory"), DataFolder.Resolve(null));
        // The fallback is not silent: one warning names the rejected value.
        Assert.Contains("relative/data", Assert.Single(log.Warnings));
    }

    [Fact]
    public void The_save_and_the_log_have_fixed_places_in_the_folder()
    {
        Assert.Equal("/data/prefs.db", DataFolder.StorePath("/data"));
        Assert.Equal("/data/logs/game.log", DataFolder.LogFilePath("/data"));
    }
}

/*
 * Launches the built executable through GameProcess.RunAsync, which removes the display variables
 * from the child's environment, and checks how it refuses to run. Each test instance gets a folder
 * name of its own, used for the save and the picture, and Dispose deletes it afterwards.
 */
using CandyFactory.Desktop;

namespace CandyFactory.Tests.Game;

/// <summary>The executable as a player starts it: its own process, its own environment, its exit code and standard error.</summary>
public sealed class ExecutableProcessTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "cf-exe-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A child that refuses early may never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async System.Threading.Tasks.Task A_picture_asked_for_without_any_display_says_why_and_exits_with_code_4()
    {
        var (code, error) = await RunAsync(["--screenshot", Path.Combine(folder, "shot.png"), "--frames", "3", "--data-dir", folder]);

        Assert.Equal(Program.ExitNoWindow, code);
        Assert.Contains("--screenshot needs a window", error);
        Assert.Contains("DISPLAY", error);
        Assert.False(File.Exists(Path.Combine(folder, "shot.png")));
    }

    [Fact]
    public async System.Threading.Tasks.Task A_second_copy_on_a_folder_in_use_says_so_and_exits_with_code_5()
    {
        Directory.CreateDirectory(folder);
        // The test process holds the lock itself until the method ends, so it covers the child's
        // whole run and is released before Dispose deletes the folder.
        using var held = Engine.Runtime.DataFolderLock.Acquire(folder);

        var (code, error) = await RunAsync(["--headless", "--frames", "3", "--data-dir", folder]);

        Assert.Equal(Program.ExitDataFolderInUse, code);
        Assert.Contains("Another copy of CandyFactory is running on the data folder " + folder, error);
    }

    static async Task<(int Code, string Error)> RunAsync(string[] args)
    {
        var (code, _, error) = await GameProcess.RunAsync(args);
        return (code, error);
    }
}

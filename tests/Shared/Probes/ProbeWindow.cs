using Engine.Diagnostics;
using Engine.Raylib;

/// <summary>Opening and closing a probe's run, and the exit codes the window tests read.</summary>
static class ProbeWindow
{
    /// <summary>A screenshot was asked for and not saved.</summary>
    public const int ScreenshotNotSaved = 1;

    /// <summary>There is a display, but the window would not open.</summary>
    public const int CouldNotOpen = 2;

    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>The command line was not understood.</summary>
    public const int BadArguments = 64;

    /// <summary>Opens <paramref name="host"/>'s window; false, with the exit code to end with, when it cannot.</summary>
    public static bool Open(RaylibHost host, out int exitCode)
    {
        exitCode = 0;
        if (!RaylibHost.CanOpenWindow())
        {
            Console.Error.WriteLine("skipped: no display");
            exitCode = NoDisplay;
        }
        else if (!host.Open())
        {
            exitCode = CouldNotOpen;
        }
        return exitCode == 0;
    }

    /// <summary>The exit code for a finished run: 0, or <see cref="ScreenshotNotSaved"/> with an error line.</summary>
    public static int Finish(WindowRunResult result, string? screenshot)
    {
        if (screenshot == null || result.ScreenshotSaved)
            return 0;
        EngineLog.Error("The screenshot was not saved.");
        return ScreenshotNotSaved;
    }
}

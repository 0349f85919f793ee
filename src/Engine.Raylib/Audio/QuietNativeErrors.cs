using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// Runs a native call with the process's standard error pointed at /dev/null. Opening the audio
/// device on a machine without one makes the sound libraries below raylib (ALSA, JACK) print
/// dozens of lines of their own; the game reports the missing device in one line instead.
/// Where the C library cannot be reached the call simply runs as it is.
/// </summary>
internal static partial class QuietNativeErrors
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (OperatingSystem.IsWindows())
        {
            call();
            return;
        }
        int saved;
        try
        {
            saved = Dup(StandardError);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
            return;
        }
        var sink = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            if (saved >= 0)
                Close(saved);
            call();
            return;
        }
        Console.Error.Flush();
        Dup2(sink, StandardError);
        Close(sink);
        try
        {
            call();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}

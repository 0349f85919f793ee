using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>
/// Starts tests/StoreWriter as a child process: it writes frames of values into a save file and
/// prints each frame number once it is flushed. Built on demand when the solution build did not.
/// </summary>
public sealed class StoreWriterProcess : IDisposable
{
    readonly Process process;

    StoreWriterProcess(Process process) => this.process = process;

    /// <summary>Starts a writer over the file with the given number of keys of each kind per frame.</summary>
    public static async Task<StoreWriterProcess> StartAsync(string savePath, int keysPerKind)
    {
        var writer = await LocateOrBuildAsync();
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(savePath);
        start.ArgumentList.Add(keysPerKind.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new StoreWriterProcess(Process.Start(start)!);
    }

    /// <summary>Reads frame numbers until one reaches the given frame; returns the last one read.</summary>
    public async Task<int> WaitForFrameAsync(int frame, CancellationToken cancel)
    {
        while (true)
        {
            var line = await process.StandardOutput.ReadLineAsync(cancel);
            if (line == null)
                throw new InvalidOperationException("The store writer stopped: " + await process.StandardError.ReadToEndAsync(cancel));
            var written = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            if (written >= frame)
                return written;
        }
    }

    /// <summary>SIGKILL: no flush, no close, no chance to tidy up.</summary>
    public async Task KillAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    static async Task<string> LocateOrBuildAsync()
    {
        // The tests run from tests/Engine.Tests/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var root = output;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "CandyFactory.slnx")))
            root = root.Parent;
        Assert.NotNull(root);
        var project = Path.Combine(root.FullName, "tests", "StoreWriter");
        var writer = Path.Combine(project, "bin", configuration, framework, "StoreWriter.dll");
        if (File.Exists(writer) && !IsOlderThanTheTestedEngine(writer))
            return writer;
        var build = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in new[] { "build", Path.Combine(project, "StoreWriter.csproj"), "-c", configuration, "--nologo", "-v", "q" })
            build.ArgumentList.Add(argument);
        using var builder = Process.Start(build)!;
        var said = await builder.StandardOutput.ReadToEndAsync();
        await builder.WaitForExitAsync();
        Assert.True(builder.ExitCode == 0 && File.Exists(writer), "Building the store writer failed:\n" + said);
        return writer;
    }

    // A writer built before the engine changed would test the old store.
    static bool IsOlderThanTheTestedEngine(string writer)
    {
        var itsEngine = Path.Combine(Path.GetDirectoryName(writer)!, "Engine.dll");
        var testedEngine = Path.Combine(AppContext.BaseDirectory, "Engine.dll");
        return !File.Exists(itsEngine) || File.GetLastWriteTimeUtc(itsEngine) < File.GetLastWriteTimeUtc(testedEngine).AddSeconds(-1);
    }

    static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}

namespace CandyFactory.Tests.Game;

/// <summary>
/// A tiny file system of its own (a loopback ext4 image, else a tmpfs with a size), mounted for one
/// test, so a full disk and a read-only folder are real ones. Needs root and a container that allows
/// mounting; <see cref="Unavailable"/> says why not otherwise.
/// </summary>
sealed class SmallDisk : IDisposable
{
    static readonly Lazy<string?> Probe = new(ProbeMount);
    readonly string? image;

    SmallDisk(string folder, string? image)
    {
        Folder = folder;
        this.image = image;
    }

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? Unavailable => Probe.Value;

    /// <summary>The mounted folder.</summary>
    public string Folder { get; }

    /// <summary>Mounts a new file system of about the given size.</summary>
    public static SmallDisk Mount(int kilobytes)
    {
        var folder = Directory.CreateTempSubdirectory("cf-disk-").FullName;
        var image = folder + ".img";
        using (var file = File.Create(image))
            file.SetLength(kilobytes * 1024L);
        // No blocks kept back for root: the tests run as root and must see the disk full.
        if (GameProcess.Command("mkfs.ext4", "-q", "-F", "-m", "0", image).Code == 0
            && GameProcess.Command("mount", "-o", "loop", image, folder).Code == 0)
            return new SmallDisk(folder, image);
        File.Delete(image);
        var tmpfs = GameProcess.Command("mount", "-t", "tmpfs", "-o", "size=" + kilobytes + "k", "tmpfs", folder);
        if (tmpfs.Code != 0)
            throw new InvalidOperationException("no small disk could be mounted: " + tmpfs.Error);
        return new SmallDisk(folder, null);
    }

    /// <summary>Fills every free byte with a file of its own.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
        try
        {
            filler.Flush();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives the filler's room back.</summary>
    public void Free() => File.Delete(Path.Combine(Folder, "filler"));

    /// <summary>Makes the whole file system read-only, as a write-protected card or a locked-down folder.</summary>
    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    /// <summary>Makes it writable again, for the checks after the run.</summary>
    public void MakeWritable() => Run("mount", "-o", "remount,rw", Folder);

    public void Dispose()
    {
        GameProcess.Command("umount", Folder);
        Directory.Delete(Folder, recursive: true);
        if (image != null)
            File.Delete(image);
    }

    static void Run(string file, params string[] args)
    {
        var (code, error) = GameProcess.Command(file, args);
        if (code != 0)
            throw new InvalidOperationException(file + " " + string.Join(' ', args) + " failed: " + error);
    }

    static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux())
            return "a small disk is mounted only on Linux";
        try
        {
            using var disk = Mount(256);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message + " (mounting needs root in a container that allows it)";
        }
    }
}

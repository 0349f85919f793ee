using System.Globalization;
using Engine.Runtime;
using Engine.Time;

namespace Engine.Storage;

/// <summary>
/// Moves a save file that cannot be read out of the way, with its SQLite companions, under a dated
/// name beside it ("prefs.db.damaged-20261223-101502"), or copies it there when only some of its
/// rows are bad. Never deletes and never overwrites anything.
/// </summary>
internal static class DamagedSaveFile
{
    // The companions go first: a stale -wal left beside a fresh file would be replayed into it.
    [ProcessWide("a constant table")]
    static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>The first dated name not taken by an earlier copy or its companions.</summary>
    public static string AsideName(string path, DateTime now)
    {
        var stem = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = stem;
        for (var counter = 2; IsTaken(candidate); counter++)
            candidate = stem + "-" + counter.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    /// <summary>Moves the file and its companions aside; returns the new name of the file.</summary>
    public static string MoveAside(string path)
    {
        var aside = AsideName(path, WallClock.Now);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: false);
        }
        if (File.Exists(path))
            File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>
    /// Copies the file and its journals, byte for byte, under the dated name and leaves the file in
    /// place; returns the copy's name. Used when only some rows of a readable save are bad.
    /// </summary>
    public static string CopyAside(string path)
    {
        var aside = AsideName(path, WallClock.Now);
        foreach (var suffix in Companions)
        {
            if (suffix != "-shm" && File.Exists(path + suffix))
                File.Copy(path + suffix, aside + suffix, overwrite: false);
        }
        File.Copy(path, aside, overwrite: false);
        return aside;
    }

    static bool IsTaken(string candidate)
    {
        if (File.Exists(candidate) || Directory.Exists(candidate))
            return true;
        foreach (var suffix in Companions)
        {
            if (File.Exists(candidate + suffix))
                return true;
        }
        return false;
    }
}

using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

namespace StoreWriter;

/// <summary>
/// A child process for the store's crash test: opens the save file, then writes frames of values
/// (every key of frame n holds n) and prints n after each flush, until it is killed. It stops by
/// itself after a minute so a lost test never leaves it running.
/// </summary>
public static class Program
{
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    /// <summary>Arguments: the save file's path and the number of keys of each kind per frame.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var keys))
        {
            Console.Error.WriteLine("usage: StoreWriter <save file> <keys per kind>");
            return 2;
        }
        using var store = SqlitePreferenceStore.Open(args[0]);
        if (store.RecoveryMessage != null)
        {
            Console.Error.WriteLine(store.RecoveryMessage);
            return 1;
        }
        var clock = Stopwatch.StartNew();
        for (var frame = store.GetInt(FrameKeys.Int(0)) + 1; clock.Elapsed < Lifetime; frame++)
        {
            for (var k = 0; k < keys; k++)
            {
                store.SetInt(FrameKeys.Int(k), frame);
                store.SetFloat(FrameKeys.Float(k), frame);
                store.SetString(FrameKeys.Text(k), frame.ToString(CultureInfo.InvariantCulture));
            }
            store.Flush();
            Console.Out.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }
}

/*
 * Kills a child process while it writes numbered frames into a preference store, then opens the
 * file it left and checks that it holds one complete frame. StoreWriterProcess starts the writer,
 * reads its output and kills it. The frame number found in the file becomes the base for the next
 * round.
 */
using System.Globalization;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StoreCrashTests : IDisposable
{
    const int KeysPerKind = 100;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_writer_killed_mid_frame_leaves_the_last_whole_frame()
    {
        var path = folder.File("prefs.db");
        var committed = 0;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        // Three kills, each writer carrying on from what the previous one left.
        for (var round = 0; round < 3; round++)
        {
            using (var writer = await StoreWriterProcess.StartAsync(path, KeysPerKind))
            {
                // Waiting for 20 frames beyond the last known one makes sure the kill hits a
                // writer that is busy writing.
                committed = await writer.WaitForFrameAsync(committed + 20, timeout.Token);
                await writer.KillAsync();
            }
            using var store = SqlitePreferenceStore.Open(path);
            Assert.Null(store.RecoveryMessage);
            var frame = store.GetInt(Int(0));
            // The file may be ahead of the output, since a frame can be flushed before its number
            // is read here. A smaller number would mean a lost write.
            Assert.True(frame >= committed, "frame " + committed + " was reported as written, the file holds " + frame);
            AssertWholeFrame(store, frame);
            committed = frame;
        }
    }

    static void AssertWholeFrame(SqlitePreferenceStore store, int frame)
    {
        Assert.Equal(3 * KeysPerKind, store.Count);
        var text = frame.ToString(CultureInfo.InvariantCulture);
        for (var k = 0; k < KeysPerKind; k++)
        {
            // With -1 as the default, a missing key can't pass for a frame number.
            Assert.Equal(frame, store.GetInt(Int(k), -1));
            Assert.Equal(frame, store.GetFloat("frame.float." + k, -1f));
            Assert.Equal(text, store.GetString("frame.text." + k));
        }
    }

    static string Int(int k) => "frame.int." + k.ToString(CultureInfo.InvariantCulture);
}

using Engine.Pictures;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Pictures;

/// <summary>
/// Pictures painted on a few worker threads before anyone asks for them, so the window's first
/// frames need not wait for pictures they do not show. Each picture is painted once: by a worker,
/// or by the window's thread when it wants the picture first (a worker then never starts it, or
/// its late result is dropped). The window's thread takes the finished ones out to upload them.
/// </summary>
internal sealed class PaintingAhead : IDisposable
{
    const int Waiting = 0;
    const int Painting = 1;
    const int Painted = 2;
    const int Taken = 3;

    readonly PictureDescription[] descriptions;
    readonly PaintedPicture[] results;
    readonly int[] states;
    readonly Dictionary<string, int> indexOf = new(StringComparer.Ordinal);
    readonly float scale;
    int nextToPaint;
    int nextToTake;
    int taken;
    volatile bool stopped;

    /// <summary>Starts <paramref name="workers"/> threads painting the descriptions in order at the scale.</summary>
    public PaintingAhead(IReadOnlyList<PictureDescription> waiting, float scale, int workers)
    {
        descriptions = [.. waiting];
        results = new PaintedPicture[descriptions.Length];
        states = new int[descriptions.Length];
        for (var i = 0; i < descriptions.Length; i++)
            indexOf[descriptions[i].Path] = i;
        this.scale = scale;
        for (var w = 0; w < Math.Max(1, workers); w++)
            System.Threading.Tasks.Task.Run(Work);
    }

    /// <summary>Whether every picture has been taken out (or handed to the window's thread to paint).</summary>
    public bool IsDone => Volatile.Read(ref taken) == descriptions.Length;

    /// <summary>
    /// The path's picture when a worker has finished it (taken out, the caller uploads it); false
    /// when it is not finished, and then no worker will start it: the caller paints it itself.
    /// </summary>
    public bool TryTake(string path, out PaintedPicture painted)
    {
        painted = default;
        if (!indexOf.TryGetValue(path, out var i))
            return false;
        if (Interlocked.CompareExchange(ref states[i], Taken, Waiting) == Waiting)
        {
            Interlocked.Increment(ref taken);
            return false;
        }
        return TakeIfPainted(i, out painted);
    }

    /// <summary>The next picture a worker has finished, taken out; false when none is ready now.</summary>
    public bool TryTakeNext(out PictureDescription description, out PaintedPicture painted)
    {
        for (var i = nextToTake; i < descriptions.Length; i++)
        {
            var state = Volatile.Read(ref states[i]);
            if (state == Taken && i == nextToTake)
                nextToTake++;
            else if (state == Painted && TakeIfPainted(i, out painted))
            {
                description = descriptions[i];
                return true;
            }
        }
        description = default!;
        painted = default;
        return false;
    }

    bool TakeIfPainted(int i, out PaintedPicture painted)
    {
        painted = default;
        if (Interlocked.CompareExchange(ref states[i], Taken, Painted) != Painted)
            return false;
        painted = results[i];
        results[i] = default;
        Interlocked.Increment(ref taken);
        return true;
    }

    void Work()
    {
        while (!stopped)
        {
            var i = Interlocked.Increment(ref nextToPaint) - 1;
            if (i >= descriptions.Length)
                return;
            if (Interlocked.CompareExchange(ref states[i], Painting, Waiting) != Waiting)
                continue;
            try
            {
                results[i] = PaintedPicture.Of(descriptions[i], scale);
            }
            catch (Exception e)
            {
                // Reported by whoever takes it, as a painting that failed.
                results[i] = new PaintedPicture(default, e.Message);
            }
            // A full fence: either this thread sees the stop below or the stopping one sees the picture.
            Interlocked.Exchange(ref states[i], Painted);
            // Stopped while painting: nobody takes it any more.
            if (stopped)
                Free(i);
        }
    }

    void Free(int i)
    {
        if (TakeIfPainted(i, out var painted) && painted.IsPainted)
            RL.UnloadImage(painted.Image);
    }

    /// <summary>Stops the workers; pictures finished and not taken are freed.</summary>
    public void Dispose()
    {
        stopped = true;
        Interlocked.MemoryBarrier();
        for (var i = 0; i < descriptions.Length; i++)
            Free(i);
    }
}

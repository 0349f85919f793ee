using BenchmarkDotNet.Attributes;
using Engine.Pictures;

namespace CandyFactory.Benchmarks.Pictures;

/// <summary>
/// Painting the game's pictures on the CPU: one icon (the baseline), the largest picture, and
/// every picture at once, which is what a loading screen that paints everything up front pays.
/// The aim is well under a second for all of them; a picture is painted once, on first use.
/// </summary>
[MemoryDiagnoser]
public class PictureBenchmarks
{
    PictureDescription coin = null!;
    PictureDescription wheel = null!;
    List<PictureDescription> all = null!;
    PixelBuffer painted = null!;

    /// <summary>Registers the game's pictures.</summary>
    [GlobalSetup]
    public void Setup()
    {
        GamePictures.RegisterAll();
        PictureLibrary.TryGet(PicturePaths.Gold, out coin);
        PictureLibrary.TryGet(PicturePaths.SpinWheel, out wheel);
        all = [.. PictureLibrary.Paths.Select(p => { PictureLibrary.TryGet(p, out var d); return d; })];
        painted = PictureLibrary.Paint(wheel)!;
    }

    /// <summary>The gold coin, 128 x 128.</summary>
    [Benchmark(Baseline = true)]
    public PixelBuffer? PaintCoin() => PictureLibrary.Paint(coin);

    /// <summary>The spin wheel, 512 x 512.</summary>
    [Benchmark]
    public PixelBuffer? PaintWheel() => PictureLibrary.Paint(wheel);

    /// <summary>The spin wheel's pixels turned into upload bytes (edge bleed included).</summary>
    [Benchmark]
    public byte[] WheelToBytes() => painted.ToRgba();

    /// <summary>Every registered picture.</summary>
    [Benchmark]
    public int PaintAll()
    {
        var pixels = 0;
        foreach (var description in all)
            pixels += PictureLibrary.Paint(description)!.Width;
        return pixels;
    }
}

using Engine.Pictures;

namespace CandyFactory.Tests.Pictures;

/// <summary>
/// The window paints every picture side by side on all cores before the first frame, so no
/// picture may share scratch state with another: painted together they must come out byte for
/// byte as painted one at a time.
/// </summary>
public sealed class ParallelPaintingTests : IDisposable
{
    public void Dispose() => PictureLibrary.Clear();

    [Fact]
    public void Every_picture_painted_side_by_side_is_the_picture_painted_alone()
    {
        PictureLibrary.Clear();
        GamePictures.RegisterAll();
        var descriptions = PictureLibrary.Paths.Select(path => PictureLibrary.TryGet(path, out var d) ? d : null!).ToArray();
        var alone = descriptions.Select(d => PictureLibrary.TryPaint(d, 1f, out _)?.ToRgba()).ToArray();

        var together = new byte[]?[descriptions.Length];
        Parallel.For(0, descriptions.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = PictureLibrary.TryPaint(descriptions[i], 1f, out _)?.ToRgba());

        var differing = descriptions.Where((d, i) => alone[i] == null || together[i] == null || !alone[i]!.AsSpan().SequenceEqual(together[i])).Select(d => d.Path).ToList();
        Assert.True(descriptions.Length > 50);
        Assert.Empty(differing);
    }
}

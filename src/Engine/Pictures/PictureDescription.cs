namespace Engine.Pictures;

/// <summary>
/// A picture painted in code: its sprite path, its nominal size in design units (the size a
/// widget takes with its native size), the edges that keep their size when stretched, and the
/// painting itself.
/// </summary>
public sealed record PictureDescription(string Path, int Width, int Height, PictureBorder Border, Action<PictureCanvas> Paint);

using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// A picture (<see cref="sprite"/>) or, with no picture, a flat rectangle of <see cref="Graphic.color"/>,
/// optionally with rounded corners. A <see cref="ImageType.Filled"/> image shows only
/// <see cref="fillAmount"/> of itself: a part of the rectangle from one edge, or a sector.
/// </summary>
public sealed class Image : Graphic
{
    float radius;
    float fill = 1f;

    /// <summary>The picture by resource path; empty draws a flat colour.</summary>
    public SpriteRef sprite { get; set; }

    /// <summary>Radius of the rounded corners in canvas units; 0 for square corners.</summary>
    public float cornerRadius
    {
        get => radius;
        set => radius = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Whole, or filled by <see cref="fillAmount"/>.</summary>
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge a filled image grows from.</summary>
    public FillOrigin fillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1; values outside are clamped, a broken value shows nothing.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the renderer should draw a sector (see <see cref="GetRadialFill"/>) rather than a rectangle.</summary>
    public bool isRadialFill => type == ImageType.Filled && fillMethod == FillMethod.Radial360;

    /// <summary>Sizes the rectangle to the picture's registered size (<see cref="SpriteSizes"/>); nothing without a picture.</summary>
    public void SetNativeSize()
    {
        if (sprite.IsEmpty)
            return;
        rectTransform.sizeDelta = SpriteSizes.Get(sprite.Path);
    }

    /// <summary>
    /// The shown part as fractions of the rectangle (also the part of the picture to sample):
    /// the whole for a simple or radial image, a strip from the origin edge for linear fills.
    /// </summary>
    public Rect GetFillFraction()
    {
        if (type != ImageType.Filled || fillMethod == FillMethod.Radial360)
            return new Rect(0f, 0f, 1f, 1f);
        if (fillMethod == FillMethod.Horizontal)
            return fillOrigin == FillOrigin.Right ? new Rect(1f - fill, 0f, fill, 1f) : new Rect(0f, 0f, fill, 1f);
        return fillOrigin == FillOrigin.Top ? new Rect(0f, 1f - fill, 1f, fill) : new Rect(0f, 0f, 1f, fill);
    }

    /// <summary>The shown part in the rectangle's own units.</summary>
    public Rect GetFilledLocalRect()
    {
        var r = rectTransform.rect;
        var f = GetFillFraction();
        return new Rect(r.x + (f.x * r.width), r.y + (f.y * r.height), f.width * r.width, f.height * r.height);
    }

    /// <summary>
    /// The sector of a radial fill: its start angle (degrees, counter-clockwise from +x, pointing at
    /// the middle of the origin edge) and its signed sweep (negative when clockwise).
    /// </summary>
    public void GetRadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = fillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        sweepDegrees = 360f * fill * (fillClockwise ? -1f : 1f);
    }
}

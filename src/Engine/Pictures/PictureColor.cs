using System.Globalization;

namespace Engine.Pictures;

/// <summary>
/// A colour of the painter: red, green, blue and opacity from 0 to 1, not premultiplied.
/// </summary>
public readonly record struct PictureColor(float R, float G, float B, float A = 1f)
{
    /// <summary>Fully transparent black.</summary>
    public static PictureColor Transparent => new(0f, 0f, 0f, 0f);

    /// <summary>Opaque white.</summary>
    public static PictureColor White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static PictureColor Black => new(0f, 0f, 0f);

    /// <summary>
    /// A colour from "#RRGGBB" or "#RRGGBBAA" (the '#' is optional). A text that is not a colour
    /// is a programming slip in a picture description, so it throws.
    /// </summary>
    public static PictureColor FromHex(string hex, float alpha = 1f)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException("\"" + hex + "\" is not a colour of the form #RRGGBB or #RRGGBBAA.");
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        return new PictureColor(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f * alpha);
    }

    /// <summary>The same colour at another opacity.</summary>
    public PictureColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixed towards white by <paramref name="amount"/> (0 to 1).</summary>
    public PictureColor Lighter(float amount) => Mix(White.WithAlpha(A), amount);

    /// <summary>Mixed towards black by <paramref name="amount"/> (0 to 1).</summary>
    public PictureColor Darker(float amount) => Mix(Black.WithAlpha(A), amount);

    /// <summary>The colour with its saturation scaled (0 grey, 1 unchanged), keeping its brightness.</summary>
    public PictureColor Saturated(float amount)
    {
        var grey = (0.299f * R) + (0.587f * G) + (0.114f * B);
        return new PictureColor(grey + ((R - grey) * amount), grey + ((G - grey) * amount), grey + ((B - grey) * amount), A);
    }

    /// <summary>
    /// The mix of two colours, <paramref name="t"/> 0 giving this one and 1 the other. Mixing is
    /// done on premultiplied values, so fading to transparent never passes through a dark fringe.
    /// </summary>
    public PictureColor Mix(PictureColor other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (A == other.A)
        {
            // Same opacity: premultiplied and plain mixing agree, no division needed.
            return new PictureColor(R + ((other.R - R) * t), G + ((other.G - G) * t), B + ((other.B - B) * t), A);
        }
        var a = A + ((other.A - A) * t);
        if (a <= 0f)
            return Transparent;
        var r = (R * A) + (((other.R * other.A) - (R * A)) * t);
        var g = (G * A) + (((other.G * other.A) - (G * A)) * t);
        var b = (B * A) + (((other.B * other.A) - (B * A)) * t);
        return new PictureColor(r / a, g / a, b / a, a);
    }
}

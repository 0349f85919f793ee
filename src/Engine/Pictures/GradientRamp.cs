using System.Runtime.CompilerServices;
namespace Engine.Pictures;

/// <summary>
/// The colours of a gradient by position: stops sorted by offset, the first colour before the
/// first stop and the last after the last. A gradient with no stops is transparent.
/// </summary>
public sealed class GradientRamp
{
    readonly GradientStop[] stops;

    /// <summary>A ramp of the given stops (copied, sorted by offset).</summary>
    public GradientRamp(IEnumerable<GradientStop> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        this.stops = [.. stops.Where(s => float.IsFinite(s.Offset)).OrderBy(s => s.Offset)];
    }

    /// <summary>The colour at <paramref name="t"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PictureColor At(float t)
    {
        if (stops.Length == 0)
            return PictureColor.Transparent;
        if (float.IsNaN(t) || t <= stops[0].Offset)
            return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            var next = stops[i];
            if (t <= next.Offset)
            {
                var previous = stops[i - 1];
                var span = next.Offset - previous.Offset;
                return span <= 0f ? next.Color : previous.Color.Mix(next.Color, (t - previous.Offset) / span);
            }
        }
        return stops[^1].Color;
    }
}

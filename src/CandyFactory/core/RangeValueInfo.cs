/// <summary>
/// A range of floats, from <see cref="minValue"/> to <see cref="maxValue"/>, whose ends may or may
/// not belong to it (<see cref="isMinEqual"/>, <see cref="isMaxEqual"/>). The camera's pan limits
/// are ranges and are clamped to without regard to the ends' flags.
/// </summary>
public sealed class RangeValueInfo
{
    /// <summary>The lower bound.</summary>
    public float minValue;

    /// <summary>The upper bound.</summary>
    public float maxValue;

    /// <summary>Whether the lower bound itself is in the range.</summary>
    public bool isMinEqual = true;

    /// <summary>Whether the upper bound itself is in the range.</summary>
    public bool isMaxEqual = true;

    /// <summary>An empty range at 0, both ends included.</summary>
    public RangeValueInfo()
    {
    }

    /// <summary>A range between two bounds, both ends included unless said otherwise.</summary>
    public RangeValueInfo(float minValue, float maxValue, bool isMinEqual = true, bool isMaxEqual = true)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
        this.isMinEqual = isMinEqual;
        this.isMaxEqual = isMaxEqual;
    }

    /// <summary>Whether a value lies in the range, each end counted as its flag says; a broken value never does.</summary>
    public bool IsInRange(float value)
    {
        var aboveMin = isMinEqual ? value >= minValue : value > minValue;
        var belowMax = isMaxEqual ? value <= maxValue : value < maxValue;
        return aboveMin && belowMax;
    }

    /// <summary>
    /// A value below the lower bound becomes the lower bound, else one above the upper bound becomes
    /// the upper bound (so with the bounds crossed the lower one wins); the flags play no part.
    /// </summary>
    public float Clamp(float value)
    {
        if (value < minValue)
            return minValue;
        return value > maxValue ? maxValue : value;
    }

    /// <summary>The clamp measured from an origin: the range's bounds are taken relative to it.</summary>
    public float Clamp(float value, float origin)
    {
        if (value < origin + minValue)
            return origin + minValue;
        return value > origin + maxValue ? origin + maxValue : value;
    }

    /// <inheritdoc />
    public override string ToString() =>
        (isMinEqual ? "[" : "(") + minValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", "
        + maxValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + (isMaxEqual ? "]" : ")");
}

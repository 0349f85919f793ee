/// <summary>How amounts of a thousand and more are written.</summary>
public enum NumberFormat
{
    /// <summary>Units of a thousand: 1.23K, 4.5M, 25aa (the default).</summary>
    Units = 0,

    /// <summary>A mantissa and a power of ten: 1.23e45.</summary>
    Scientific = 1,
}

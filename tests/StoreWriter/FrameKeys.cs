using System.Globalization;

namespace StoreWriter;

/// <summary>The keys a frame writes; the crash test reads the same names back.</summary>
public static class FrameKeys
{
    /// <summary>The int key number k.</summary>
    public static string Int(int k) => "frame.int." + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>The float key number k.</summary>
    public static string Float(int k) => "frame.float." + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>The string key number k.</summary>
    public static string Text(int k) => "frame.text." + k.ToString(CultureInfo.InvariantCulture);
}

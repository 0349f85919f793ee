using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Runtime;
using Engine.UI;

/// <summary>
/// Moves a window element down on tall screens of old Android versions (API level 27 or below),
/// where the notch would cover it. The level is read from the platform description ("... API-26 ...");
/// a description that gives no level, as on a desktop, leaves the element where it is.
/// </summary>
public class SafeAdapt : BaseMonBehaviour
{
    /// <summary>The highest API level that still needs the move.</summary>
    public const int LastAdaptedSdk = 27;

    /// <summary>The API level once read; −1 until then or when the description gives none.</summary>
    public int _sdkVersion = -1;

    /// <summary>The screen's shape, set at creation.</summary>
    public Device device;

    /// <summary>How far the element moves (down when negative).</summary>
    public float AdaptMoveY = -88f;

    /// <summary>The platform description to read; null reads the running system's.</summary>
    public string? platformDescription;

    /// <summary>Creation: moves the element when the level and the screen call for it.</summary>
    protected override void Awake()
    {
        base.Awake();
        var version = AndroidSDKVersion();
        // Without a level the rule cannot hold: nothing moves.
        if (version < 0 || version > LastAdaptedSdk)
            return;
        GetDeviceType();
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            ErrLog("RectTransfrom is null!");
            return;
        }
        if (device == Device.PhoneX)
            rect.anchoredPosition += new Vector2(0f, AdaptMoveY);
    }

    /// <summary>The API level: the three characters after the description's first "-", or −1.</summary>
    public int AndroidSDKVersion()
    {
        if (_sdkVersion != -1)
            return _sdkVersion;
        var description = platformDescription ?? RuntimeInformation.OSDescription;
        var dash = description.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0 || dash + 4 > description.Length)
            return _sdkVersion;
        var digits = description.Substring(dash + 1, 3);
        if (int.TryParse(digits, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var level))
            _sdkVersion = level;
        return _sdkVersion;
    }

    /// <summary>The screen's shape from its width-to-height ratio.</summary>
    public Device GetDeviceType()
    {
        var ratio = Screen.width / (float)Screen.height;
        device = ratio > 0.7f ? Device.Ipad : ratio > 0.5f ? Device.Phone : Device.PhoneX;
        return device;
    }
}

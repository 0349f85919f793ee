/// <summary>The shape of a screen, by its width-to-height ratio.</summary>
public enum Device
{
    /// <summary>An ordinary phone (ratio above 0.5 up to 0.7).</summary>
    Phone = 0,

    /// <summary>A tall phone with a notch (ratio 0.5 or less).</summary>
    PhoneX = 1,

    /// <summary>A tablet (ratio above 0.7).</summary>
    Ipad = 2,
}

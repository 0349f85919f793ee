/// <summary>The preset vibration patterns a phone's haptics library offers.</summary>
public enum HapticPreset
{
    /// <summary>A light tick, used for button presses.</summary>
    Selection = 0,

    /// <summary>A double tap of success.</summary>
    Success = 1,

    /// <summary>A warning buzz.</summary>
    Warning = 2,

    /// <summary>A failure buzz.</summary>
    Failure = 3,

    /// <summary>A light impact.</summary>
    LightImpact = 4,

    /// <summary>A medium impact.</summary>
    MediumImpact = 5,

    /// <summary>A heavy impact.</summary>
    HeavyImpact = 6,
}

namespace Zorbin;

/// <summary>How the desktop stand-in of the advertising service answers.</summary>
public enum AdMode
{
    /// <summary>A sponsored break with a countdown; closing it early grants nothing.</summary>
    Simulated = 0,

    /// <summary>Every rewarded advert succeeds on the next frame; interstitials show nothing.</summary>
    Instant = 1,

    /// <summary>No advert is ever ready.</summary>
    None = 2,
}

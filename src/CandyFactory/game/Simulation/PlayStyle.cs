/// <summary>How a scripted player spends their days with the game.</summary>
public enum PlayStyle
{
    /// <summary>Keeps the game in front of them for the whole run.</summary>
    Active,

    /// <summary>A few short sessions a day, away in between (offline earnings on each return).</summary>
    Casual,
}

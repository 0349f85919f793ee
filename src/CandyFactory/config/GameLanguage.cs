/// <summary>The languages the texts are written in.</summary>
public enum GameLanguage
{
    /// <summary>English (the default).</summary>
    English = 0,

    /// <summary>Chinese.</summary>
    Chinese = 1,
}

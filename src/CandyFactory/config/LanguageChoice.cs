using Engine.Runtime;

/// <summary>The language every text of the language table is shown in; the settings set it.</summary>
public static class LanguageChoice
{
    static LanguageChoice() => ProcessState.Join(typeof(LanguageChoice), static () => Current = GameLanguage.English);

    /// <summary>The language of every text looked up from now on.</summary>
    public static GameLanguage Current { get; set; }
}

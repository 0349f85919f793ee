using Engine.UI;

/// <summary>Labels of the window templates that show a key of the language table.</summary>
public static class WindowTexts
{
    /// <summary>Makes a label show a key of the language table, and follow a language change.</summary>
    public static Text Translated(Text label, string key)
    {
        label.gameObject.AddComponent<LanguageComponent>().key = key;
        return label;
    }
}

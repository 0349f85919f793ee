using Engine.UI;

/// <summary>A text that fills itself from the language table whenever it is enabled.</summary>
public class LanguageComponent : BaseMonBehaviour
{
    /// <summary>The key of the language table.</summary>
    public string key = "";

    /// <summary>The plain text on this object, or none.</summary>
    public Text? text1;

    /// <summary>The rich text on this object, or none.</summary>
    public Text? text2;

    /// <summary>Enable step: the handlers, then the text.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetContext();
    }

    /// <summary>Finds the texts on this object and sets the language text of <see cref="key"/> on each.</summary>
    public void SetContext()
    {
        // The texts are looked up once: a window showing again finds them without making garbage.
        if (text1 == null && text2 == null)
        {
            foreach (var text in gameObject.GetComponents<Text>())
            {
                if (text.supportRichText)
                    text2 ??= text;
                else
                    text1 ??= text;
            }
        }
        var content = ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(key) ?? key;
        if (text1 != null)
            text1.text = content;
        if (text2 != null)
            text2.text = content;
    }
}

using System.Globalization;
using Engine.UI;

/// <summary>
/// Shown once, when the wallet reaches the largest number: what the player achieved (open
/// factories, resets, time played) and that the numbers have reached their end. The game keeps
/// running behind it; prices past the end read "MAX" from then on.
/// </summary>
public class UINumberEnd : BaseUI, IWindow
{
    /// <summary>The title.</summary>
    public Text? lb_title;

    /// <summary>What the player achieved.</summary>
    public Text? lb_body;

    /// <summary>The caption of the closing button.</summary>
    public Text? lb_ok;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UINumberEnd";

    /// <summary>Fills the texts from the language table and the save.</summary>
    public override void OnShow<K>(K[] args)
    {
        var language = ConfigManager.GetConfig<LanguageConfig>();
        if (language == null)
        {
            ErrLog("the language table is missing; the window keeps its template texts");
            return;
        }
        var (factories, resets) = NumberEndWatch.Achieved();
        var played = TimeSpan.FromSeconds(Math.Max(0d, NumberEndWatch.Instance.PlayedSeconds));
        if (lb_title != null)
            lb_title.text = language.GetStringContent("NumberEnd_Title");
        if (lb_body != null)
        {
            lb_body.text = string.Format(CultureInfo.InvariantCulture, language.GetStringContent("NumberEnd_Body"),
                factories, resets, (long)played.TotalHours, played.Minutes);
        }
        if (lb_ok != null)
            lb_ok.text = language.GetStringContent("NumberEnd_OK");
    }
}

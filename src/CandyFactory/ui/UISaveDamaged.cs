using System.Globalization;
using Engine.UI;

/// <summary>
/// Told once at start when the save could not be read whole: what happened, and where the
/// damaged file is kept so nothing is thrown away. The argument is the kept file's path.
/// </summary>
public class UISaveDamaged : BaseUI, IWindow<string>
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UISaveDamaged";

    /// <summary>What happened, with the kept file's place.</summary>
    public Text? lb_body;

    /// <summary>Writes where the damaged file is kept.</summary>
    public override void OnShow<K>(K[] args)
    {
        var path = args.Length > 0 && args[0] is string kept ? kept : "";
        var language = ConfigManager.GetConfig<LanguageConfig>();
        if (lb_body == null)
            return;
        var body = language?.GetStringContent("SaveDamaged_Body") ?? "";
        // The place must show even when the table's text lost its slot for it.
        lb_body.text = body.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, body, path)
            : body + "\n" + path;
    }
}

/// <summary>The loading screen shown while the tables load; the template is the whole picture.</summary>
public class UILoading : BaseUI, IWindow
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UILoading";
}

using Engine.UI;

/// <summary>
/// "Enjoying CandyFactory?": the desktop's stand-in for a phone's rate-the-app dialog. Either
/// answer only closes it and is remembered, so it is never asked again; closing it otherwise
/// (Esc) leaves the question for a later moment.
/// </summary>
public class UIRating : BaseUI, IWindow
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIRating";

    /// <summary>Either answer: remembered, then the window closes.</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnYes":
            case "btnNo":
                SystemManager.Instance.AnswerRating();
                CloseForm();
                break;
            default:
                base.OnClick(name);
                break;
        }
    }
}

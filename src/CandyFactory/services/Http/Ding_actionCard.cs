/// <summary>The body of an action-card message.</summary>
public struct Ding_actionCard
{
    public string title;
    public string text;
    public string btnOrientation;
    public string singleTitle;
    public string singleURL;
}

/// <summary>The body of a link message.</summary>
public struct Ding_link
{
    public string text;
    public string title;
    public string picUrl;
    public string messageUrl;
}

/// <summary>The body of a markdown message.</summary>
public struct Ding_markdown
{
    public string title;
    public string text;
}

/// <summary>One link of a feed card.</summary>
public struct Ding_links
{
    public string title;
    public string messageURL;
    public string picURL;
}

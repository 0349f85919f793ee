/// <summary>The body of a text message.</summary>
public struct Ding_text
{
    public string content;
}

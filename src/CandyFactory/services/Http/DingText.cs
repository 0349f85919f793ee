/// <summary>A plain text message: whom it mentions, its text and its kind ("text").</summary>
public struct DingText
{
    public Ding_at at;
    public Ding_text text;
    public string msgtype;
}

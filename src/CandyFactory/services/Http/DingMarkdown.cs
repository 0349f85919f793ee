/// <summary>A markdown message, kept for senders to come.</summary>
public struct DingMarkdown
{
    public string msgtype;
    public Ding_at at;
    public Ding_markdown markdown;
}

/// <summary>A link message, kept for senders to come.</summary>
public struct DingLink
{
    public string msgtype;
    public Ding_link link;
}

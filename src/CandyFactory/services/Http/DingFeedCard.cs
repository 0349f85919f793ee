/// <summary>A feed-card message, kept for senders to come.</summary>
public struct DingFeedCard
{
    public string msgtype;
}

/// <summary>An action-card message, kept for senders to come.</summary>
public struct DingActionCard
{
    public string msgtype;
    public Ding_actionCard actionCard;
}

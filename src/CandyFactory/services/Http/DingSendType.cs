/// <summary>The team chat's message kinds; a value's name is the message's "msgtype" text.</summary>
public enum DingSendType
{
    None = 0,
    text = 1,
    link = 2,
    markdown = 3,
    actionCard = 4,
    feedCard = 5,
}

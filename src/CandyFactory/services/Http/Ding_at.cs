/// <summary>Whom a message mentions.</summary>
public struct Ding_at
{
    public List<string> atMobiles;
    public List<string> atUserIds;
    public bool isAtAll;
}

/// <summary>The links of a feed-card message.</summary>
public struct Ding_feedCard
{
    public List<Ding_links> links;
}

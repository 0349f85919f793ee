/// <summary>The candy bar of a production line, as the candy table's pools see it.</summary>
public partial class CandyComponent : BasePool
{
    /// <summary>The sort id of the pool that handed this bar out, where it goes back.</summary>
    public int sortID;
}

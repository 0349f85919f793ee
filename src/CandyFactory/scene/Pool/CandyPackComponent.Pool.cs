/// <summary>A candy pack, as the pack table's pools see it.</summary>
public partial class CandyPackComponent : BasePool
{
    /// <summary>The sort id of the pool that handed this pack out, where it goes back.</summary>
    public int sortID;
}

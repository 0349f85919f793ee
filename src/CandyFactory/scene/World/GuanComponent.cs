/// <summary>
/// A pipe section of a pack path: its first two children are the points it adds, child 0
/// downstream (towards the boxes) and child 1 upstream. <see cref="plantID"/> is the sort id of
/// the workshop whose packs run through it.
/// </summary>
public class GuanComponent : BaseMonBehaviour
{
    /// <summary>The sort id of the workshop this pipe serves.</summary>
    public int plantID;
}

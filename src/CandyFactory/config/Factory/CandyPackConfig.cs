namespace Factory;

/// <summary>
/// The candy packs to pool, by workshop sort id (<see cref="CandyPackConfigInfo.SortID"/>). The pools made from the
/// rows belong to the scene (its part of this class sits with the other pools).
/// </summary>
public partial class CandyPackConfig : BaseConfigurationTable<CandyPackConfigInfo>
{
}

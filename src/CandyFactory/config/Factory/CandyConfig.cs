namespace Factory;

/// <summary>
/// The candy bars to pool, by workshop sort id (<see cref="CandyConfigInfo.SortID"/>). The pools made from the
/// rows belong to the scene (its part of this class sits with the other pools).
/// </summary>
public partial class CandyConfig : BaseConfigurationTable<CandyConfigInfo>
{
}

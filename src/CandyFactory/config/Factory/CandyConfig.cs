namespace Factory;

/// <summary>The candy bars to pool, by workshop sort id (<see cref="CandyConfigInfo.SortID"/>).</summary>
public class CandyConfig : BaseConfigurationTable<CandyConfigInfo>
{
}

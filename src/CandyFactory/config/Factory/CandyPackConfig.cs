namespace Factory;

/// <summary>The candy packs to pool, by workshop sort id (<see cref="CandyPackConfigInfo.SortID"/>).</summary>
public class CandyPackConfig : BaseConfigurationTable<CandyPackConfigInfo>
{
}

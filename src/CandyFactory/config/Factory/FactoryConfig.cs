namespace Factory;

/// <summary>The factories, by <see cref="FactoryConfigInfo.ID"/>.</summary>
public class FactoryConfig : BaseConfigurationTable<FactoryConfigInfo>
{
}

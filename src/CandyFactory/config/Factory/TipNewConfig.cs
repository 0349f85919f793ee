namespace Factory;

/// <summary>The tips, by <see cref="TipNewConfigInfo.ID"/>; gifts pick a random row of the list.</summary>
public class TipNewConfig : BaseConfigurationTable<TipNewConfigInfo>
{
}
